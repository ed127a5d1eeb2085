namespace Tramo.Game.Race;

/// <summary>
/// How a race notice (a rival's pit stop, a co-driver call-out) fades, one fixed step at a time:
/// in by 0.02 a step until opaque, held until its owner's delayed call sets the fading-out mark,
/// then out by 0.01 a step until clear.
/// </summary>
internal static class FundidoAviso
{
    public enum Paso { Quieto, Opaco, Cambia, Apagado }

    /// <summary>
    /// One step from alpha <paramref name="a"/>, which it leaves as the alpha to show: <see cref="Paso.Opaco"/>
    /// when the notice has just come in whole (its hold starts now), <see cref="Paso.Apagado"/> when it has
    /// just faded out (hide it).
    /// </summary>
    public static Paso Avanzar(ref bool aumentar, ref bool disminuir, ref float a)
    {
        if (aumentar)
        {
            if (a < 1f)
            {
                a += 0.02f;
                return Paso.Cambia;
            }
            aumentar = false;
            return Paso.Opaco;
        }
        if (!disminuir) return Paso.Quieto;
        a -= 0.01f;
        if (a > 0f) return Paso.Cambia;
        disminuir = false;
        return Paso.Apagado;
    }
}
