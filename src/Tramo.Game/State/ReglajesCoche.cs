using System.Collections.Immutable;

namespace Tramo.Game.State;

/// <summary>Fixed gear settings of the car, indexed by gear 0 to 5 (top speed in km/h).</summary>
public static class ReglajesCoche
{
    /// <summary>Default top-speed setting of each gear: what a new career starts with.</summary>
    public static readonly ImmutableArray<float> array_velocidad_predeterminada = [107f, 135f, 153f, 178f, 204f, 224f];

    /// <summary>The top-speed setting that a full bar of each gear stands for on the gear panel.</summary>
    public static readonly ImmutableArray<float> array_velocidad_maxima_marchas = [120f, 151f, 171f, 198f, 227f, 250f];
}
