using System.Globalization;
using Tramo.Game.State;

namespace Tramo.Game.CarDevelopment;

/// <summary>
/// What the car development screens share about purchases: the bought flag of an improvement by
/// category, the counts of everything bought, and how numbers are written into labels.
/// </summary>
public static class MejorasCoche
{
    /// <summary>Improvements per category.</summary>
    public const int PorCategoria = 5;

    /// <summary>Technical advances.</summary>
    public const int Avances = 9;

    /// <summary>Whether improvement <paramref name="i"/> of a category is bought (indices past 4 read as not bought).</summary>
    public static bool Comprada(TipoMejoraCoche c, int i) => c switch
    {
        TipoMejoraCoche.motor => VariablesGlobales.GetMejorasMotorDesbloqueadas(i),
        TipoMejoraCoche.transmision => VariablesGlobales.GetMejorasTransmisionDesbloqueadas(i),
        TipoMejoraCoche.neumaticos => VariablesGlobales.GetMejorasNeumaticosDesbloqueadas(i),
        TipoMejoraCoche.suspension => VariablesGlobales.GetMejorasSuspensionDesbloqueadas(i),
        TipoMejoraCoche.aerodinamica => VariablesGlobales.GetMejorasAerodinamicaDesbloqueadas(i),
        TipoMejoraCoche.gasolina => VariablesGlobales.GetMejorasGasolinaDesbloqueadas(i),
        TipoMejoraCoche.escape => VariablesGlobales.GetMejorasEscapeDesbloqueadas(i),
        TipoMejoraCoche.frenos => VariablesGlobales.GetMejorasFrenosDesbloqueadas(i),
        _ => false,
    };

    /// <summary>Stores improvement <paramref name="i"/> of a category as bought.</summary>
    public static void Comprar(TipoMejoraCoche c, int i)
    {
        switch (c)
        {
            case TipoMejoraCoche.motor: VariablesGlobales.SetMejorasMotorDesbloqueadas(i); break;
            case TipoMejoraCoche.transmision: VariablesGlobales.SetMejorasTransmisionDesbloqueadas(i); break;
            case TipoMejoraCoche.neumaticos: VariablesGlobales.SetMejorasNeumaticosDesbloqueadas(i); break;
            case TipoMejoraCoche.suspension: VariablesGlobales.SetMejorasSuspensionDesbloqueadas(i); break;
            case TipoMejoraCoche.aerodinamica: VariablesGlobales.SetMejorasAerodinamicaDesbloqueadas(i); break;
            case TipoMejoraCoche.gasolina: VariablesGlobales.SetMejorasGasolinaDesbloqueadas(i); break;
            case TipoMejoraCoche.escape: VariablesGlobales.SetMejorasEscapeDesbloqueadas(i); break;
            case TipoMejoraCoche.frenos: VariablesGlobales.SetMejorasFrenosDesbloqueadas(i); break;
        }
    }

    /// <summary>
    /// Recounts what is bought into <paramref name="cuentas"/> (nine entries): 0 to 7 the
    /// categories, 8 the technical advances. <paramref name="indices"/> is how many indices are
    /// looked at for every kind.
    /// </summary>
    public static void Contar(int[] cuentas, int indices = Avances)
    {
        Array.Clear(cuentas);
        for (int i = 0; i < indices; i++)
        {
            for (int c = 0; c < 8; c++)
                if (Comprada((TipoMejoraCoche)c, i)) cuentas[c]++;
            if (VariablesGlobales.GetMejoras_i_mas_d_Desbloqueadas(i)) cuentas[8]++;
        }
    }

    /// <summary>A decimal in its shortest form, up to seven significant digits: 220, 3.94, 66.5.</summary>
    public static string Decimal(float v) => v.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>A whole number in plain digits.</summary>
    public static string Entero(int v) => v.ToString(CultureInfo.InvariantCulture);
}
