/*
 * Builds one scene in code, so no asset files are needed. Register hands Build to the world under
 * SceneName; Build then sets the global render settings and creates the camera, light, meshes,
 * particles and screen items as game objects. The checker texture and the two meshes are static
 * and shared by every build of the scene. Two small components keep working after that: Spin turns
 * the box in Update, and CardLabel draws its label in OnGui.
 */
using System.Numerics;

namespace Tramo.Engine.Raylib;

/// <summary>
/// A scene that shows every kind of thing the window draws: a lit box on a ground under fog and
/// sky, smoke particles, an image, a text with a colour span and Latin-1 letters, and a label of
/// the immediate-mode pass. The screenshot tour and the window test look at it.
/// </summary>
public static class TestCard
{
    public const string SceneName = "TourTest";

    /// <summary>The text shown on the card.</summary>
    public const string Caption = "Tramo <color=#ffff00>Ñandú ¡Sí!</color> 1º\náéíóú ÁÉÍÓÚ ñ ü ç";

    public static void Register(World world) => world.RegisterScene(SceneName, Build);

    private static void Build()
    {
        // With linear fog between these distances, a surface 35 units from the eye is half veiled:
        // (60 - 35) / (60 - 10) = 0.5.
        RenderSettings.Fog = true;
        RenderSettings.FogStartDistance = 10f;
        RenderSettings.FogEndDistance = 60f;
        RenderSettings.FogColor = new Color(0.75f, 0.85f, 0.95f);
        RenderSettings.AmbientLight = new Color(0.35f, 0.35f, 0.4f);

        var cam = new GameObject("Main Camera", "MainCamera");
        cam.AddComponent<Camera>().FieldOfView = 50f;
        cam.Transform.Position = new Vector3(4f, 3.5f, -7f);
        cam.Transform.LookAt(new Vector3(0f, 0.8f, 0f));

        var sun = new GameObject("Sun");
        sun.AddComponent(new Light { Intensity = 0.9f, Color = new Color(1f, 0.96f, 0.88f) });
        sun.Transform.Rotation = MathX.Euler(50f, -30f, 0f);

        var ground = new GameObject("Ground");
        ground.AddComponent(new MeshRenderer { Mesh = Plane, Material = new Material(new Color(0.45f, 0.36f, 0.25f)) });
        ground.Transform.LocalScale = new Vector3(200f, 1f, 200f);

        var box = new GameObject("Box");
        box.AddComponent(new MeshRenderer { Mesh = Box, Material = new Material(new Color(0.85f, 0.2f, 0.15f), Checker) });
        box.Transform.Position = new Vector3(0f, 0.8f, 0f);
        // The height of 0.8 above is half of this scale, so a unit box centred on its origin rests
        // on the ground; change both together, and the camera's LookAt target with them.
        box.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1.6f);
        box.AddComponent<Spin>();

        var smoke = new GameObject("Smoke");
        // Both colours share the same grey and only alpha falls to 0, so the smoke fades out
        // without changing hue.
        smoke.AddComponent(new ParticleEmitter
        {
            Rate = 30f, Lifetime = 2f, Speed = 1.2f, Spread = 0.4f, StartSize = 0.4f, EndSize = 1.2f,
            StartColor = new Color(0.9f, 0.9f, 0.9f, 0.8f), EndColor = new Color(0.9f, 0.9f, 0.9f, 0f),
        });
        smoke.Transform.Position = new Vector3(-2.5f, 0.2f, 1f);

        // Read once, while the scene is built: the image and caption keep these sizes if the
        // window changes later, unlike CardLabel, which reads the screen on each call.
        float w = Screen.Width, h = Screen.Height;
        var image = new GameObject("Image");
        // Both sides come from the height, which keeps the image square: at 1280 by 720 it is 180
        // by 180.
        image.AddComponent(new GuiTexture
        {
            Texture = Checker, PixelInset = new Rect(w * 0.04f, h * 0.06f, h * 0.25f, h * 0.25f), Depth = 0,
        });
        var text = new GameObject("Caption");
        text.AddComponent(new GuiText
        {
            Text = Caption, FontSize = Math.Max(8, (int)(w * 0.03f)), PixelOffset = new Vector2(w * 0.5f, h * 0.95f),
            Anchor = TextAnchor.UpperCenter, Alignment = TextAlignment.Center, Depth = 1,
        });
        new GameObject("Label").AddComponent<CardLabel>();
    }

    private sealed class Spin : Component
    {
        /// <summary>
        /// Scaled by the frame time, so the turning speed does not depend on the frame rate.
        /// </summary>
        protected internal override void Update() => Transform.Rotate(0f, 40f * Time.DeltaTime, 0f);
    }

    private sealed class CardLabel : Component
    {
        private readonly GuiStyle style = new() { FontSize = 16, TextColor = Color.White, BackgroundColor = new Color(0f, 0f, 0f, 0.5f), Padding = 4 };

        protected internal override void OnGui()
        {
            // Integer division: a width of 1280 gives size 21, and widths under 480 are held at 8.
            // It replaces the field's initial 16 before each draw.
            style.FontSize = Math.Max(8, Screen.Width / 60);
            ImGui.Label(8, 8, Screen.Width * 0.3f, style.FontSize * 1.6f, "ImGui: señal 100%", style);
        }
    }

    // ------------------------------------------------------------------ art

    internal static readonly Texture2D Checker = new("test-card checker", 64, 64, static t =>
    {
        var px = new byte[t.Width * t.Height * 4];
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
            {
                // Squares are 8 pixels wide: (0, 0) sums to 0 and is white, (8, 0) sums to 1 and
                // is blue, (8, 8) sums to 2 and is white again.
                bool on = ((x / 8) + (y / 8)) % 2 == 0;
                int i = (y * t.Width + x) * 4;
                byte v = on ? (byte)255 : (byte)60;
                px[i] = v; px[i + 1] = on ? (byte)255 : (byte)120; px[i + 2] = on ? (byte)255 : (byte)200; px[i + 3] = 255;
            }
        return px;
    });

    internal static readonly Mesh Plane = Primitives.Plane(1f, 1f);

    internal static readonly Mesh Box = Primitives.Box(1f, 1f, 1f);
}
