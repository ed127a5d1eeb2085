/*
 * Pins down the rules that scenes and rendering rely on: axes and rotation order, transform
 * chains, interpolation, camera projection, ray casts, mesh winding, random numbers, particles and
 * shared materials. Tests of pure maths call the static helpers directly. Tests that need objects
 * create a HeadlessHost, register a scene under "A" and load it before they touch the scene.
 * Objects built in the scene callback are passed out through captured locals, which hold null
 * until LoadScene has run.
 */
using System.Numerics;
using Tramo.Engine;
using Xunit;

namespace Tramo.Engine.Tests;

/// <summary>
/// Angles here are in degrees. Rotations are compared either by the absolute dot product of their
/// quaternions, because q and -q are the same turn, or as Euler triples through Near.
/// </summary>
public class WorldMathTests
{
    /// <summary>
    /// Compares by straight distance, so one tolerance covers all three components together, and a
    /// NaN fails because the comparison is then false. Euler angles get no wrap-around: 359.99
    /// against 0 would fail, so expected angles have to be written in the range ToEuler returns.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void The_world_is_left_handed_and_y_up()
    {
        // A positive turn about y is clockwise seen from above: forward turns to the right.
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, MathX.Euler(0, 90, 0)));
        // Pitching down is a positive turn about x; yaw is applied last (rotation = yaw × pitch × roll).
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, MathX.Euler(90, 0, 0)));
        var q = MathX.Euler(30, 45, 10);
        // In System.Numerics the right-hand factor of a product acts first, so this rolls by 10,
        // then pitches by 30, then yaws by 45.
        var composed = MathX.Euler(0, 45, 0) * MathX.Euler(30, 0, 0) * MathX.Euler(0, 0, 10);
        Assert.True(MathF.Abs(Quaternion.Dot(q, composed)) > 0.99999f);
        Near(new Vector3(30, 45, 10), MathX.ToEuler(q), 1e-2f);
        Near(new Vector3(0, 270, 0), MathX.ToEuler(MathX.Euler(0, -90, 0)), 1e-2f);   // angles in [0, 360)
    }

    [Fact]
    public void Look_at_heading_and_turns_about_a_point()
    {
        using var host = new HeadlessHost();
        host.RegisterScene("A", () => { });
        host.LoadScene("A");
        var go = new GameObject("car");
        go.Transform.Position = new Vector3(0, 0, 0);
        // The target lies up and to the right at 45 degrees, so the view has both yaw and pitch.
        // HeadingOnly below must drop the pitch and keep the yaw of 90.
        go.Transform.LookAt(new Vector3(10, 10, 0));
        Near(Vector3.Normalize(new Vector3(1, 1, 0)), go.Transform.Forward);
        Assert.True(Vector3.Dot(go.Transform.Right, Vector3.UnitY) < 1e-4f);   // world up kept up: no roll

        var heading = MathX.HeadingOnly(go.Transform.Rotation);
        Near(new Vector3(0, 90, 0), MathX.ToEuler(heading), 1e-2f);

        go.Transform.Rotation = Quaternion.Identity;
        go.Transform.Position = new Vector3(5, 1, 0);
        // The offset from the pivot is (5, -6, 0). A quarter turn about y takes +x to -z, giving
        // (0, -6, -5), and adding the pivot back gives (0, 1, -5). The object's own rotation has
        // to turn by the same 90 degrees.
        go.Transform.RotateAround(new Vector3(0, 7, 0), Vector3.UnitY, 90);
        Near(new Vector3(0, 1, -5), go.Transform.Position);
        Near(new Vector3(0, 90, 0), go.Transform.EulerAngles, 1e-2f);

        var child = new GameObject("wheel", go.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        // The parent now faces +x from (0, 1, -5), so two units ahead of it is (2, 1, -5). The
        // child's world position and TransformPoint must agree on that, and InverseTransformPoint
        // must undo it.
        Near(go.Transform.TransformPoint(new Vector3(0, 0, 2)), child.Transform.Position);
        Near(new Vector3(0, 0, 2), go.Transform.InverseTransformPoint(child.Transform.Position));
    }

    [Fact]
    public void World_values_follow_every_change_up_the_chain()
    {
        using var host = new HeadlessHost();
        host.RegisterScene("A", () => { });
        host.LoadScene("A");
        var root = new GameObject("root");
        var mid = new GameObject("mid", root.Transform);
        var leaf = new GameObject("leaf", mid.Transform);
        var other = new GameObject("other");
        leaf.Transform.LocalPosition = new Vector3(1, 2, 3);
        mid.Transform.LocalPosition = new Vector3(0, 0, 5);
        other.Transform.Position = new Vector3(100, 0, 0);
        // The steps run in order and build on each other, so moving or removing one changes the
        // state all later ones start from. SetParent with false keeps mid's local values; from
        // there on the chain is leaf, mid, other, and root no longer counts.
        Action[] changes =
        [
            () => root.Transform.LocalPosition = new Vector3(4, 0, 0),
            () => root.Transform.LocalRotation = MathX.Euler(0, 90, 0),
            () => mid.Transform.LocalScale = new Vector3(2, 2, 2),
            () => mid.Transform.Rotate(0, 30, 0),
            () => mid.Transform.LocalEulerAngles = new Vector3(10, 0, 0),
            () => root.Transform.Position = new Vector3(-3, 1, 0),
            () => root.Transform.Rotation = MathX.Euler(0, -45, 0),
            () => mid.Transform.SetParent(other.Transform, false),
            () => other.Transform.LocalPosition = new Vector3(0, 7, 0),
            () => leaf.Transform.LocalRotation = MathX.Euler(0, 0, 20),
        ];
        foreach (var change in changes)
        {
            // Read first, so that a stale world value would be at hand after the change.
            _ = leaf.Transform.Position; _ = leaf.Transform.Rotation; _ = leaf.Transform.LossyScale;
            change();
            var p = leaf.Transform.LocalPosition;
            var q = leaf.Transform.LocalRotation;
            var s = leaf.Transform.LocalScale;
            // Rebuilds the world values from local ones alone, climbing from the leaf, as a
            // reference that no stored world value can affect. Each parent scales the point, then
            // turns it, then moves it. After the first change (1, 2, 3) becomes (1, 2, 8) through
            // mid and (5, 2, 8) through root.
            for (var t = leaf.Transform.Parent; t != null; t = t.Parent)
            {
                p = t.LocalPosition + Vector3.Transform(p * t.LocalScale, t.LocalRotation);
                q = t.LocalRotation * q;
                s *= t.LocalScale;
            }
            Near(p, leaf.Transform.Position);
            Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(q), leaf.Transform.Rotation)) > 0.99999f);
            Near(s, leaf.Transform.LossyScale);
        }
    }

    /// <summary>
    /// The result is not wrapped into [0, 360). From 350 to 10 the short way is +20, so halfway is
    /// 360, not 0. From 0 to 270 it is -90, so the end is -90, not 270.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]   // the shorter way round
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 90f, 2f, 90f)]        // t clamped
    [InlineData(0f, 270f, 1f, -90f)]
    public void Angle_lerp_goes_the_shorter_way(float a, float b, float t, float expected) =>
        Assert.Equal(expected, MathX.LerpAngle(a, b, t), 3);

    [Fact]
    public void Interpolations_and_smoothing()
    {
        Assert.Equal(10f, MathX.Lerp(0, 10, 1.5f));
        Assert.Equal(0f, MathX.Lerp(0, 10, -1f));
        var a = Quaternion.Identity;
        var b = MathX.Euler(0, 90, 0);
        Near(new Vector3(0, 45, 0), MathX.ToEuler(MathX.Slerp(a, b, 0.5f)), 1e-2f);
        // The negated b is the same rotation with the opposite sign. A plain blend towards it
        // would take the long way and give 225 degrees, so Nlerp has to flip the sign first to
        // reach 45.
        Near(new Vector3(0, 45, 0), MathX.ToEuler(MathX.Nlerp(a, Quaternion.Negate(b), 0.5f)), 1e-2f);
        Near(-Vector3.UnitZ, Vector3.Transform(Vector3.UnitY, MathX.FromToRotation(Vector3.UnitY, -Vector3.UnitZ)));
        // For exactly opposite vectors the cross product is zero and fixes no axis. Any half turn
        // that carries up to down will do, so only the carried vector is checked, negated to
        // compare with up.
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, MathX.FromToRotation(Vector3.UnitY, -Vector3.UnitY)) * -1);

        var pos = Vector3.Zero;
        var vel = Vector3.Zero;
        var target = new Vector3(10, 0, 0);
        float lastGap = 10;
        for (int i = 0; i < 120; i++)
        {
            // The velocity is carried from call to call through the ref argument, so it must live
            // outside the loop. The 120 steps of 1/60 cover two seconds, with a smoothing time of
            // 0.3.
            pos = MathX.SmoothDamp(pos, target, ref vel, 0.3f, 1f / 60f);
            float gap = Vector3.Distance(pos, target);
            Assert.True(gap <= lastGap + 1e-5f);   // critically damped: never overshoots
            lastGap = gap;
        }
        Assert.True(lastGap < 0.05f);
    }

    [Fact]
    public void Camera_projection_and_rays_from_screen_points_agree()
    {
        using var host = new HeadlessHost(1280, 720);
        Camera cam = null!;
        host.RegisterScene("A", () =>
        {
            var go = new GameObject("ContenedorCamara", "MainCamera");
            go.Transform.Position = new Vector3(0, 5, -10);
            go.Transform.LookAt(Vector3.Zero);
            cam = go.AddComponent(new Camera { FieldOfView = 60 });
        });
        host.LoadScene("A");
        Assert.Same(cam, Camera.Main);
        // The camera looks straight at the origin, so the origin must land in the middle of the
        // 1280 by 720 screen.
        var centre = cam.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(640f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
        var right = cam.WorldToScreenPoint(new Vector3(1, 0, 0));
        Assert.True(right.X > 640f);   // world +x is to the right on screen
        var ray = cam.ScreenPointToRay(new Vector2(900, 200));
        // A round trip: every point on the ray ahead of the camera projects to the pixel the ray
        // was made from, so the distance 25 is arbitrary.
        var p = cam.WorldToScreenPoint(ray.GetPoint(25));
        Assert.Equal(900f, p.X, 1);
        Assert.Equal(200f, p.Y, 1);
    }

    [Fact]
    public void Ray_casts_report_the_nearest_hit_with_point_normal_and_tag()
    {
        using var host = new HeadlessHost();
        host.RegisterScene("A", () =>
        {
            var ground = new GameObject("Terreno", "Terreno");
            // The ground rises by 0.1 per unit of x, so its height is 1 at x = 10 and its normal
            // leans back towards -x, about (-0.1, 0.995, 0).
            ground.AddComponent(new GroundCollider { HeightAt = (x, z) => 0.1f * x });
            var road = new GameObject("Carretera", "Carretera");
            road.Transform.Position = new Vector3(0, 1, 0);
            road.AddComponent(new BoxCollider { Size = new Vector3(4, 0.2f, 100) });
            var off = new GameObject("off", "Off");
            off.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 1) });
            off.Transform.Position = new Vector3(0, 50, 0);
            // This box hangs above the road in the path of the first ray. It would be hit first,
            // at y = 50.5, if inactive objects counted.
            off.SetActive(false);
        });
        host.LoadScene("A");
        Assert.True(Physics.Raycast(new Vector3(0, 200, 0), -Vector3.UnitY, out var hit, 1000));
        Assert.Equal("Carretera", hit.Tag);
        // The road's centre is at 1 and half its thickness is 0.1, which puts its top above the
        // ground's height of 0 there.
        Assert.Equal(1.1f, hit.Point.Y, 3);
        Near(Vector3.UnitY, hit.Normal);

        Assert.True(Physics.Raycast(new Vector3(10, 200, 0), -Vector3.UnitY, out hit, 1000));
        Assert.Equal("Terreno", hit.Tag);
        Assert.Equal(1f, hit.Point.Y, 1);
        Assert.True(hit.Normal.X < 0 && hit.Normal.Y > 0.9f);

        // The ground is 199 below the start, beyond the limit of 100.
        Assert.False(Physics.Raycast(new Vector3(10, 200, 0), -Vector3.UnitY, out _, 100));   // out of reach
    }

    [Fact]
    public void Ray_casts_meet_a_turned_scaled_box_right_up_to_its_corner()
    {
        using var host = new HeadlessHost();
        Transform caja = null!;
        host.RegisterScene("A", () =>
        {
            var padre = new GameObject("padre");
            padre.Transform.LocalScale = new Vector3(2, 2, 2);
            var o = new GameObject("caja", padre.Transform, "Caja");
            o.Transform.LocalRotation = MathX.Euler(0, 30, 0);
            o.AddComponent(new BoxCollider { Size = new Vector3(4, 2, 10) });
            caja = o.Transform;
        });
        host.LoadScene("A");
        // Local half size (2, 1, 5); world half size twice that. Straight down just inside and just outside a corner.
        var dentro = caja.TransformPoint(new Vector3(1.995f, 0, 4.995f));
        // The corner distance left over is 0.005 in local units, which is 0.01 in the world after
        // the parent's scale of 2. An axis-aligned or unscaled test would not tell the two sides
        // apart.
        Assert.True(Physics.Raycast(new Vector3(dentro.X, 200, dentro.Z), -Vector3.UnitY, out var hit, 1000));
        Assert.Equal(2f, hit.Point.Y, 3);
        var fuera = caja.TransformPoint(new Vector3(2.005f, 0, 5.005f));
        Assert.False(Physics.Raycast(new Vector3(fuera.X, 200, fuera.Z), -Vector3.UnitY, out _, 1000));
        // A ray across the corner, square to the line from the centre, just inside the box.
        var esquina = caja.TransformPoint(new Vector3(1.998f, 0.999f, 4.995f));
        var paso = Vector3.Normalize(Vector3.Cross(esquina, Vector3.UnitY));
        // The ray's closest approach to the box centre is about 10.94, against a half diagonal of
        // about 10.95. Any quick rejection by distance from the centre must therefore allow the
        // full scaled half diagonal, or this hit is lost. The ray enters just before the corner
        // point, hence a distance slightly under 50.
        Assert.True(Physics.Raycast(esquina - paso * 50, paso, out hit, 1000));
        Assert.InRange(hit.Distance, 49f, 50f);
        Assert.False(Physics.Raycast(new Vector3(dentro.X, -50, dentro.Z), -Vector3.UnitY, out _, 1000));   // behind the ray
        // The top is at y = 2, so it lies 198 below the start, one more than allowed.
        Assert.False(Physics.Raycast(new Vector3(dentro.X, 200, dentro.Z), -Vector3.UnitY, out _, 197));    // out of reach
        // Moved with its parent, then made taller, the box is met where and as it now stands.
        caja.Parent!.Position += new Vector3(100, 0, 0);
        Assert.False(Physics.Raycast(new Vector3(dentro.X, 200, dentro.Z), -Vector3.UnitY, out _, 1000));
        Assert.True(Physics.Raycast(new Vector3(dentro.X + 100, 200, dentro.Z), -Vector3.UnitY, out hit, 1000));
        Assert.Equal(2f, hit.Point.Y, 3);
        // Half the new height is 2, doubled by the parent to 4. The new size must take effect on
        // the next cast without reloading the scene.
        caja.GameObject.GetComponent<BoxCollider>()!.Size = new Vector3(4, 4, 10);
        Assert.True(Physics.Raycast(new Vector3(dentro.X + 100, 200, dentro.Z), -Vector3.UnitY, out hit, 1000));
        Assert.Equal(4f, hit.Point.Y, 3);
    }

    /// <summary>
    /// Each entry gives a label for failure messages and a mesh. The closed loop lists twelve
    /// points, from 0 to 330 degrees, without repeating the first, so the ribbon has to join the
    /// last back to it.
    /// </summary>
    public static IEnumerable<object[]> Shapes =>
    [
        ["box", Primitives.Box(2, 1, 3)],
        ["plane", Primitives.Plane(10, 10, 4, 3)],
        ["cylinder", Primitives.Cylinder(1, 2, 12)],
        ["cone", Primitives.Cone(1, 2, 12)],
        ["sphere", Primitives.Sphere(1, 12, 6)],
        ["road", Primitives.Ribbon(new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 10), new Vector3(10, 0, 20), new Vector3(20, 0, 20) }, 6)],
        ["closed loop", Primitives.Ribbon(Enumerable.Range(0, 12).Select(i => new Vector3(50 * MathF.Sin(i * MathF.Tau / 12), 0, 50 * MathF.Cos(i * MathF.Tau / 12))).ToArray(), 6, closed: true)],
        ["ground", Primitives.HeightField(50, 40, 10, 8, (x, z) => MathF.Sin(x * 0.1f) * 2 + z * 0.05f)],
    ];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Built_meshes_wind_clockwise_seen_from_the_front(string name, Mesh mesh)
    {
        var d = mesh.Data;
        Assert.True(d.Indices.Length >= 3 && d.Indices.Length % 3 == 0, name);
        Assert.Equal(d.Vertices.Length, d.Normals.Length);
        Assert.Equal(d.Vertices.Length, d.Uvs.Length);
        for (int t = 0; t < d.Indices.Length; t += 3)
        {
            int a = d.Indices[t], b = d.Indices[t + 1], c = d.Indices[t + 2];
            // In left-handed axes this cross product points at a viewer who sees a, b, c run
            // clockwise: with edges +z then +x it gives +y. Only the sign matters, so the summed
            // normals need no averaging. The strict comparison also rejects triangles with no
            // area, such as collapsed ones at a sphere's pole.
            var face = Vector3.Cross(d.Vertices[b] - d.Vertices[a], d.Vertices[c] - d.Vertices[a]);
            var normal = d.Normals[a] + d.Normals[b] + d.Normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0, $"{name}: triangle {t / 3} faces away from its normals");
        }
    }

    [Fact]
    public void Random_numbers_are_seeded_whole_numbers_half_open_and_decimals_closed()
    {
        Rng.Seed(7);
        // ToArray draws the numbers now. A lazy sequence would be drawn only at the comparison,
        // after the second seeding.
        var first = Enumerable.Range(0, 20).Select(_ => Rng.Range(2, 5)).ToArray();
        Rng.Seed(7);
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => Rng.Range(2, 5)).ToArray());
        var many = Enumerable.Range(0, 5000).Select(_ => Rng.Range(2, 5)).ToArray();
        // With 5000 draws every allowed value is expected to turn up, so this shows both that 2
        // and 4 are reachable and that 5 is not.
        Assert.Equal(new[] { 2, 3, 4 }, many.Distinct().Order());
        var decimals = Enumerable.Range(0, 5000).Select(_ => Rng.Range(-0.5f, 0.5f)).ToArray();
        Assert.All(decimals, v => Assert.InRange(v, -0.5f, 0.5f));
        // An empty range returns its lower bound instead of throwing.
        Assert.Equal(3, Rng.Range(3, 3));
    }

    [Fact]
    public void Particles_scatter_without_touching_the_seeded_random_numbers()
    {
        using var host = new HeadlessHost();
        ParticleEmitter rain = null!;
        host.RegisterScene("A", () => rain = new GameObject("rain").AddComponent(new ParticleEmitter { Rate = 600, BoxExtents = Vector3.One }));
        host.LoadScene("A");
        Rng.Seed(7);
        var expected = Enumerable.Range(0, 5).Select(_ => Rng.Range(0, 1000)).ToArray();
        // Seeding again puts the generator back to where expected began. A single draw by the
        // emitter during the frames would shift the sequence and fail the last check. The emitter
        // is read before that check, so work it does on being read is covered too.
        Rng.Seed(7);
        host.RunFrames(30);
        Assert.True(rain.LiveCount > 0);
        Assert.NotEqual(rain.Live[0].Position, rain.Live[1].Position);
        Assert.Equal(expected, Enumerable.Range(0, 5).Select(_ => Rng.Range(0, 1000)).ToArray());
    }

    [Fact]
    public void Particles_move_when_looked_at_and_an_emitter_switched_back_on_starts_afresh()
    {
        using var host = new HeadlessHost();
        ParticleEmitter smoke = null!;
        host.RegisterScene("A", () => smoke = new GameObject("smoke").AddComponent(new ParticleEmitter { Rate = 120, Lifetime = 2f, MaxParticles = 512 }));
        host.LoadScene("A");
        // Unseen for 31 frames (the load's and 30 more): the emitter shows what that time emitted, aged by it.
        host.RunFrames(30);
        // 31 frames of 1/60 second at 120 per second make 62 particles. The lifetime of 2 seconds
        // and the cap of 512 are not reached, so neither lowers the count.
        Assert.InRange(smoke.LiveCount, 60, 63);
        Assert.All(smoke.Live.ToArray(), p => Assert.InRange(p.Age, 0f, 31f / 60f + 1e-4f));
        // Switched off and on again, the time it was not shown before does not come back.
        host.RunFrames(30);
        smoke.GameObject.SetActive(false);
        host.RunFrames(30);
        smoke.GameObject.SetActive(true);
        host.RunFrames(1);
        // One frame at this rate emits 2. The earlier particles would still be under 2 seconds
        // old, so a low count shows that switching off and on dropped them as well as the unseen
        // time.
        Assert.InRange(smoke.LiveCount, 1, 3);
        Assert.All(smoke.Live.ToArray(), p => Assert.InRange(p.Age, 0f, 1f / 60f + 1e-4f));
    }
}

/// <summary>
/// Covers the two ways to reach a renderer's material: SharedMaterial is one instance used by
/// several objects, while Material gives the object a copy of its own. DrawnMaterial shows which of
/// them is in effect.
/// </summary>
public class MaterialTests
{
    [Fact]
    public void Shared_materials_change_every_user_and_own_copies_only_their_object()
    {
        using var host = new HeadlessHost();
        MeshRenderer a = null!, b = null!;
        var livery = new Material(Color.White);
        host.RegisterScene("A", () =>
        {
            a = new GameObject("car0").AddComponent(new MeshRenderer { SharedMaterial = livery });
            b = new GameObject("car1").AddComponent(new MeshRenderer { SharedMaterial = livery });
        });
        host.LoadScene("A");
        var tex = new Texture2D("livery", 1, 1, new byte[4]);
        // Set on the shared instance after both renderers exist, so they must hold a reference to
        // it and not a snapshot.
        livery.MainTexture = tex;
        Assert.Same(tex, a.DrawnMaterial.MainTexture);
        Assert.Same(tex, b.DrawnMaterial.MainTexture);

        // Material is read twice in this statement and must return the same copy both times, or
        // the new alpha would go to a copy that is not drawn.
        a.Material.Color = a.Material.Color.WithAlpha(0.2f);   // the object's own copy from now on
        Assert.Equal(0.2f, a.DrawnMaterial.Color.A);
        Assert.Equal(1f, b.DrawnMaterial.Color.A);
        Assert.Equal(1f, livery.Color.A);
        // The copy was made after the texture was set, so it carries the same texture object
        // along.
        Assert.Same(tex, a.DrawnMaterial.MainTexture);
    }
}
