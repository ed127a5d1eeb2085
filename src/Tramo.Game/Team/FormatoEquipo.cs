using System.Globalization;
using Tramo.Game.Gui;

namespace Tramo.Game.Team;

/// <summary>How the team screens write numbers into their labels.</summary>
public static class FormatoEquipo
{
    /// <summary>A decimal in its shortest form, up to seven significant digits, no trailing zeros: 7.2, 12, 2.2.</summary>
    public static string Decimal(float v) => v.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>A whole number in plain decimal digits, no grouping: 20000.</summary>
    public static string Entero(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>A sponsor's amount: "$" and the amount with digit grouping ($1,600).</summary>
    public static string Dinero(int v) => HUDDineroBarraSuperior.FormatoDinero(v);
}
