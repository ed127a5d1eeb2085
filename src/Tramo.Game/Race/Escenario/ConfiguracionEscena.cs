using Tramo.Engine;

namespace Tramo.Game.Race;

/// <summary>
/// Sets the stage's fog, sky, ambient light and the light "Luz_1" once before the first frame.
/// Every creation hook has run by then, so in a stage with race weather the fog, sky and ambient
/// light written here replace the weather's; the weather's own light ("Luz") is not touched.
/// </summary>
public sealed class ConfiguracionRenderSetting : Component
{
    public Color iluminacion_color_despejado = new(0.5f, 0.5f, 0.5f, 1f);
    public Color color_niebla_despejado = new(0.75f, 0.8f, 0.85f, 1f);
    public float intensidad_luz_despejado = 1f;
    public float inicio_distancia_niebla;
    public float fin_distancia_niebla = 1000f;
    public bool desactivar_niebla;
    public Material skybox = new(new Color(0.35f, 0.55f, 0.85f, 1f));
    public Light luz = null!;

    protected override void Start()
    {
        luz = GameObject.Find("Luz_1")!.GetComponent<Light>()!;
        // The engine's fog is linear; the density is kept for a renderer that reads it.
        RenderSettings.FogStartDistance = inicio_distancia_niebla;
        RenderSettings.FogEndDistance = fin_distancia_niebla;
        RenderSettings.FogDensity = 0.001f;
        RenderSettings.FogColor = color_niebla_despejado;
        RenderSettings.Skybox = skybox;
        // The window draws the sky as a gradient: the material's colour at the top, paler at the horizon.
        RenderSettings.SkyTop = skybox.Color;
        RenderSettings.SkyHorizon = Color.Lerp(skybox.Color, Color.White, 0.6f);
        RenderSettings.Fog = !desactivar_niebla;
        RenderSettings.AmbientLight = iluminacion_color_despejado;
        luz.Intensity = intensidad_luz_despejado;
        luz.Shadows = ShadowMode.None;
    }
}

/// <summary>Sets the detail of the stage's terrain once before the first frame.</summary>
public sealed class ConfiguracionTerrain : Component
{
    public int basemap_distancia;
    public int pixel_error;

    protected override void Start()
    {
        RenderSettings.TerrainBaseMapDistance = basemap_distancia;
        RenderSettings.TerrainHeightmapPixelError = pixel_error;
    }
}

/// <summary>
/// Switches shadows off, once before the first frame, on every mesh of the loaded scene whose
/// object is active at that moment; objects activated or created later keep their own settings.
/// </summary>
public sealed class EstablecerSombras : Component
{
    protected override void Start()
    {
        var renderers = World.Current!.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.IsDestroyed || !r.GameObject.ActiveInHierarchy) continue;
            r.ReceiveShadows = false;
            r.CastShadows = false;
        }
    }
}
