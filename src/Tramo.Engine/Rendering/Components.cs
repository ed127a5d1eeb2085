using System.Numerics;

namespace Tramo.Engine;

/// <summary>A perspective camera. The main camera is the first enabled one tagged "MainCamera", else the first enabled one.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Color Background { get; set; } = new(0.1f, 0.1f, 0.12f, 1f);

    public static Camera? Main
    {
        get
        {
            var w = World.Current;
            if (w == null) return null;
            Camera? first = null;
            var cameras = w.Cameras;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (!c.IsActiveAndEnabled) continue;
                if (c.GameObject.Tag == "MainCamera") return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>A world point on the screen: x and y in pixels from the bottom-left corner, z its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        var scale = Transform.LossyScale;
        local *= scale; // the camera's own scale does not change what it sees
        float z = local.Z;
        float halfH = Screen.Height * 0.5f;
        float f = halfH / MathF.Tan(FieldOfView * 0.5f * MathX.Deg2Rad);
        float zz = MathF.Abs(z) < 1e-6f ? 1e-6f : z;
        return new Vector3(Screen.Width * 0.5f + local.X / zz * f, halfH + local.Y / zz * f, z);
    }

    /// <summary>
    /// The ray from the camera through a screen point (pixels from the bottom-left corner): it
    /// starts at the camera's position and its direction has unit length.
    /// </summary>
    public WorldRay ScreenPointToRay(System.Numerics.Vector2 screen)
    {
        float halfH = Screen.Height * 0.5f;
        float f = halfH / MathF.Tan(FieldOfView * 0.5f * MathX.Deg2Rad);
        var local = new Vector3((screen.X - Screen.Width * 0.5f) / f, (screen.Y - halfH) / f, 1f);
        return new WorldRay(Transform.Position, Vector3.Normalize(Transform.TransformDirection(local)));
    }

    /// <summary>A point given in the camera's own axes, in the world.</summary>
    public Vector3 CameraToWorldPoint(Vector3 local) => Transform.TransformPoint(local);
}

/// <summary>
/// Draws a mesh. A material whose colour alpha is below 1 is drawn see-through after the opaque
/// scene, showing only its own near side (a faded car shows its outline, not its inside).
/// A renderer either draws a shared material (<see cref="SharedMaterial"/>: a
/// designer material used by several objects, so changing its texture changes them all) or a
/// material of its own (<see cref="Material"/>: reading it the first time makes the renderer's own
/// copy of the shared one, so changes to it touch this object only). The window draws
/// <see cref="DrawnMaterial"/>.
/// </summary>
public sealed class MeshRenderer : Component
{
    private static readonly Material Fallback = new(Color.White);
    private Material? shared;
    private Material? own;

    public Mesh? Mesh { get; set; }

    /// <summary>This object's own material; set, it stores a copy of the given one.</summary>
    public Material Material
    {
        get => own ??= (shared ?? Fallback).Copy();
        set => own = value.Copy();
    }

    /// <summary>The material shared with other objects (not copied); setting it drops the own copy.</summary>
    public Material SharedMaterial
    {
        get => own ?? shared ?? Fallback;
        set { shared = value; own = null; }
    }

    /// <summary>What is drawn: the own copy if one was made, else the shared material.</summary>
    public Material DrawnMaterial => own ?? shared ?? Fallback;

    public bool CastShadows { get; set; } = true;
    public bool ReceiveShadows { get; set; } = true;
}

public enum LightType { Directional, Point }
public enum ShadowMode { None, Hard, Soft }

public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;
    public float Intensity { get; set; } = 1f;
    public Color Color { get; set; } = Color.White;
    public ShadowMode Shadows { get; set; } = ShadowMode.None;
    public float Range { get; set; } = 10f;
}

/// <summary>The scene's render settings: fog, sky and ambient light.</summary>
public static class RenderSettings
{
    public static bool Fog { get; set; }
    public static float FogStartDistance { get; set; } = 0f;
    public static float FogEndDistance { get; set; } = 300f;
    public static float FogDensity { get; set; } = 0.01f;
    public static Color FogColor { get; set; } = Color.Grey;
    public static Color AmbientLight { get; set; } = new(0.4f, 0.4f, 0.4f, 1f);
    /// <summary>The sky: a vertical gradient from the horizon colour to the top colour.</summary>
    public static Color SkyTop { get; set; } = new(0.35f, 0.55f, 0.85f, 1f);
    public static Color SkyHorizon { get; set; } = new(0.75f, 0.85f, 0.95f, 1f);
    public static bool SkyVisible { get; set; } = true;
    /// <summary>The scene's sky material, when the scene sets one (drawn instead of the gradient).</summary>
    public static Material? Skybox { get; set; }

    /// <summary>Terrain quality settings, kept as values (the backend draws a mesh ground).</summary>
    public static float TerrainBaseMapDistance { get; set; } = 1000f;
    public static float TerrainHeightmapPixelError { get; set; } = 5f;

    internal static void Reset()
    {
        Fog = false; FogStartDistance = 0; FogEndDistance = 300; FogDensity = 0.01f; FogColor = Color.Grey;
        AmbientLight = new(0.4f, 0.4f, 0.4f, 1f); SkyTop = new(0.35f, 0.55f, 0.85f, 1f);
        SkyHorizon = new(0.75f, 0.85f, 0.95f, 1f); SkyVisible = true; Skybox = null;
        TerrainBaseMapDistance = 1000f; TerrainHeightmapPixelError = 5f;
    }
}

/// <summary>
/// A simple particle effect that emits while its object is active. Particles live in a fixed
/// pool made once; the simulation runs in scaled time. Their scatter comes from the emitter's own
/// random numbers, never from <see cref="Rng"/>: what is drawn must not change what a seeded game
/// plays (more rain drops, or an effect switched off, leave a replay as it was).
/// </summary>
public sealed class ParticleEmitter : Component
{
    private static uint emisores;
    private uint azar = 0x9E3779B9u ^ (++emisores * 0x85EBCA6Bu);

    /// <summary>A number in [a, b] from the emitter's own sequence.</summary>
    private float Azar(float a, float b)
    {
        uint x = azar == 0 ? 1u : azar;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        azar = x;
        return a + (b - a) * ((x >> 8) / 16777215f);
    }

    public struct Particle
    {
        public Vector3 Position, Velocity;
        public float Age, Life, Size;
    }

    private Particle[] pool = [];
    private float emitDebt;

    public float Rate { get; set; } = 20f;
    public float Lifetime { get; set; } = 1.5f;
    public float Speed { get; set; } = 2f;
    public float Spread { get; set; } = 0.5f;
    public float StartSize { get; set; } = 0.3f;
    public float EndSize { get; set; } = 0.6f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);
    public Vector3 Gravity { get; set; } = Vector3.Zero;
    /// <summary>Local direction of emission.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;
    /// <summary>Half extents of the local box particles start in.</summary>
    public Vector3 BoxExtents { get; set; } = Vector3.Zero;
    public int MaxParticles { get; set; } = 64;
    /// <summary>Emitting (new particles appear); live ones finish their life either way.</summary>
    public bool Emitting { get; set; } = true;
    /// <summary>Particles stay in world space once emitted (false: they move with the object).</summary>
    public bool WorldSpace { get; set; } = true;
    /// <summary>
    /// Above 0, each particle is drawn as a streak along its motion, as long as the way it travels
    /// in this many seconds (rain), instead of a round spot.
    /// </summary>
    public float StreakLength { get; set; }

    // Particles are only seen when drawn, so they move when they are read: the window reads them
    // every frame it draws, and then they take the same steps as the frames; headless nothing
    // reads them and they cost nothing. Time that no one looked at is caught up in steps of at most
    // a frame at 30 per second, and only its last particle lifetime, since older particles are gone.
    private float unseen;
    private int liveCount;
    private const float LongestStep = 0.25f, CatchUpStep = 1f / 30f;

    public int LiveCount { get { CatchUp(); return liveCount; } }
    public ReadOnlySpan<Particle> Live { get { CatchUp(); return pool.AsSpan(0, liveCount); } }

    protected internal override void Awake() => pool = new Particle[Math.Max(1, MaxParticles)];

    protected internal override void OnEnable() { liveCount = 0; emitDebt = 0; unseen = 0; }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt > 0) unseen += dt;
    }

    private void CatchUp()
    {
        float t = unseen;
        if (t <= 0) return;
        unseen = 0;
        if (t <= LongestStep)
        {
            Step(t);
            return;
        }
        float lifetime = MathF.Max(Lifetime, CatchUpStep);
        if (t > lifetime)
        {
            liveCount = 0;
            t = lifetime;
        }
        while (t > 0)
        {
            float dt = MathF.Min(CatchUpStep, t);
            Step(dt);
            t -= dt;
        }
    }

    private void Step(float dt)
    {
        var gravity = Gravity * dt;
        var pool = this.pool;
        int live = liveCount;
        for (int i = 0; i < live; i++)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                pool[i] = pool[--live];
                i--;
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
        }
        liveCount = live;
        if (!Emitting) return;
        emitDebt += Rate * dt;
        var origin = Transform.Position;
        var dir = Transform.TransformDirection(Direction);
        while (emitDebt >= 1f)
        {
            emitDebt -= 1f;
            if (liveCount >= pool.Length) { emitDebt = 0; break; }
            var jitter = new Vector3(Azar(-1f, 1f), Azar(-1f, 1f), Azar(-1f, 1f));
            var start = origin + Transform.TransformDirection(BoxExtents * jitter);
            pool[liveCount++] = new Particle
            {
                Position = WorldSpace ? start : start - origin,
                Velocity = (dir + jitter * Spread) * Speed,
                Age = 0,
                Life = Lifetime * Azar(0.7f, 1f),
                Size = StartSize,
            };
        }
    }
}
