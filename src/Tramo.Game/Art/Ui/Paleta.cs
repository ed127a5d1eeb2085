using Tramo.Engine;

namespace Tramo.Game.Art.Ui;

/// <summary>
/// The colours of every screen, so the game reads as one: graphite backgrounds, light borders,
/// white body text, #ffff00 for values, a warning red for negative money and a rally red for the
/// main action.
/// </summary>
public static class Paleta
{
    public static readonly Color FondoArriba = Color.FromBytes(0x30, 0x34, 0x3b);
    public static readonly Color FondoAbajo = Color.FromBytes(0x14, 0x16, 0x1a);
    public static readonly Color Panel = Color.FromBytes(0x22, 0x26, 0x2d, 0xf2);
    public static readonly Color PanelClaro = Color.FromBytes(0x2c, 0x31, 0x39, 0xf2);
    public static readonly Color Borde = Color.FromBytes(0xc9, 0xd1, 0xdb);
    public static readonly Color BordeSuave = Color.FromBytes(0x7d, 0x86, 0x92);
    public static readonly Color BotonArriba = Color.FromBytes(0x45, 0x4c, 0x57);
    public static readonly Color BotonAbajo = Color.FromBytes(0x2a, 0x2f, 0x37);
    public static readonly Color PrincipalArriba = Color.FromBytes(0xd2, 0x35, 0x26);
    public static readonly Color PrincipalAbajo = Color.FromBytes(0x8c, 0x1c, 0x14);
    public static readonly Color VolverArriba = Color.FromBytes(0x2b, 0x30, 0x38);
    public static readonly Color VolverAbajo = Color.FromBytes(0x16, 0x19, 0x1e);
    public static readonly Color Acento = Color.FromBytes(0xff, 0xc8, 0x2e);
    public static readonly Color Texto = Color.White;
    public static readonly Color TextoSuave = Color.FromBytes(0xb8, 0xc0, 0xca);
    public static readonly Color Resaltado = Color.FromBytes(0xff, 0xff, 0x00);
    public static readonly Color Aviso = Color.FromBytes(0xf2, 0x3f, 0x38);
    public static readonly Color Icono = Color.FromBytes(0xf1, 0xf3, 0xf6);
    public static readonly Color Sombra = Color.FromBytes(0, 0, 0, 0x70);

    /// <summary>The tint that shows a screen image as painted (the engine's neutral 0.5).</summary>
    public static readonly Color Neutro = Color.NeutralTint;
}
