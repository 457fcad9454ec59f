/*
 * Checks the render side of the engine without a window: camera projection, membership of the
 * render world, particle counts, mesh versions and material keywords. Objects and components are
 * made on a headless host's runtime, and the tests read the RenderWorld or the component itself.
 * Switching objects on or off shows in the RenderWorld at once, while particles advance only when
 * host.Step runs frames.
 */
using System.Numerics;

using Skidline.Engine.Hosting;
using Skidline.Engine.Render;

namespace Skidline.Engine.Tests.Render;

public class RenderModelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own host. At 0.05 s a
    /// frame, 20 steps make one second, and the particle counts below rest on that.
    /// </summary>
    private readonly HeadlessHost host = new(frameTime: 0.05f);

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_camera_projects_to_pixels_from_the_bottom_left_with_depth()
    {
        var cam = host.Runtime.CreateObject("Main Camera").AddComponent<Camera>();
        cam.FieldOfView = 90f;
        cam.Transform.Position = new Vector3(0, 2, 0);

        var ahead = cam.WorldToScreenPoint(new Vector3(0, 2, 10));
        // A point straight ahead lands in the middle of the screen, which is therefore 1280 × 720,
        // and Z carries its distance in world units.
        Assert.Equal(new Vector3(640, 360, 10), ahead);
        var upRight = cam.WorldToScreenPoint(new Vector3(5, 7, 10));   // half the view up, 5/(10·16/9) right
        Assert.Equal(640 + 640 * 0.28125f, upRight.X, 2);
        // At 90° the view reaches as far up as it is deep, so 5 up at depth 10 is half of the
        // upper half: 360 + 180 = 540.
        Assert.Equal(540f, upRight.Y, 2);
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 2, -10)).Z < 0);

        cam.Transform.EulerAngles = new Vector3(0, 90, 0);   // now looking along +x
        Assert.Equal(new Vector3(640, 360, 10), cam.WorldToScreenPoint(new Vector3(10, 2, 0)));
        Assert.Same(cam, Camera.Main(host.Runtime));
    }

    [Fact]
    public void Switching_an_effect_on_and_off_allocates_nothing_and_leaves_static_culling_alone()
    {
        var world = RenderWorld.Of(host.Runtime);
        var effect = host.Runtime.CreateObject("flames");
        effect.CreateChild("flame").AddComponent<MeshRenderer>().Mesh = new Mesh("flame", 3, 3);
        var road = host.Runtime.CreateObject("road").AddComponent<MeshRenderer>();
        road.IsStatic = true;
        // Read after both renderers have been added, so only the switching below could change it.
        var version = world.StaticRenderersVersion;

        // Warm-up rounds, so that lists which grow on first use have done so before allocations
        // are counted.
        for (var i = 0; i < 3; i++)
        {
            effect.SetActive(false);
            effect.SetActive(true);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        effect.SetActive(false);
        effect.SetActive(true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(version, world.StaticRenderersVersion);

        road.GameObject.SetActive(false);
        // The road is static, so switching it off must change the version, which the flame's four
        // rounds did not.
        Assert.NotEqual(version, world.StaticRenderersVersion);
        Assert.DoesNotContain(road, world.Renderers);
    }

    [Fact]
    public void A_particle_system_emits_only_while_playing_with_emission_on()
    {
        var ps = host.Runtime.CreateObject("booster").AddComponent<ParticleSystem>();
        ps.Emission.RateOverTime = 40f;
        ps.MaxParticles = 30;
        ps.MinLifetime = ps.MaxLifetime = 0.5f;

        host.Step(4);                       // 0.2 s at 40/s
        // 0.2 s × 40 per second gives 8, and none has yet reached its 0.5 s lifetime.
        Assert.Equal(8, ps.ParticleCount);
        host.Step(40);
        // The steady count is rate times lifetime, 40 × 0.5 = 20, which stays under the cap of 30.
        Assert.Equal(20, ps.ParticleCount);  // births and deaths balance below the cap

        ps.Emission.Enabled = false;
        // 11 frames make 0.55 s, just longer than the lifetime, so the last particle born has
        // died.
        host.Step(11);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsPlaying);

        ps.Emission.Enabled = true;
        // Emission is on again here, so only the stop can keep new particles from appearing.
        ps.Stop();
        host.Step(4);
        Assert.False(ps.IsAlive);
        ps.Play();
        host.Step(2);
        Assert.True(ps.ParticleCount > 0);
    }

    [Fact]
    public void A_rewritten_mesh_announces_itself_and_the_emission_keyword_switches()
    {
        var mesh = new Mesh("skidmarks", 4, 6) { Dynamic = true };
        var v0 = mesh.Version;
        mesh.EnsureCapacity(8, 12);
        Assert.Equal(Color32.White, mesh.Colors[7]);      // grown entries too: unset vertices are not black
        Assert.Equal(Vector3.UnitY, mesh.Normals[7]);
        for (var i = 0; i < 8; i++)
            mesh.Positions[i] = new Vector3(i, 0, -i);
        mesh.VertexCount = 8;
        mesh.IndexCount = 12;
        mesh.MarkChanged();
        // Growing the arrays, writing positions and setting the counts leave the version alone;
        // only MarkChanged raises it, by one.
        Assert.Equal(v0 + 1, mesh.Version);
        // The points run from (0, 0, 0) to (7, 0, -7), so Bounds takes the lowest corner and then
        // the highest, not a centre and a size.
        Assert.Equal(new Bounds(new Vector3(0, 0, -7), new Vector3(7, 0, 0)), mesh.Bounds);

        // 13 indices do not form whole triangles. Setting the count is accepted, and the check
        // comes in MarkChanged.
        mesh.IndexCount = 13;
        Assert.Throws<InvalidOperationException>(mesh.MarkChanged);
        var big = new Mesh("road", Mesh.MaxVertices + 1, 3) { VertexCount = Mesh.MaxVertices + 1 };
        Assert.Throws<InvalidOperationException>(big.MarkChanged);

        var brake = new Material("breakMaterial", Color32.Red);
        brake.EnableKeyword(Material.EmissionKeyword);
        // The clone takes the keyword as it is now and keeps it when the source material is
        // switched off afterwards.
        var copy = brake.Clone("copy");
        brake.DisableKeyword("_EMISSION");
        Assert.False(brake.EmissionEnabled);
        Assert.True(copy.EmissionEnabled);
    }

    [Fact]
    public void Components_enter_the_render_world_only_while_enabled()
    {
        var world = RenderWorld.Of(host.Runtime);
        var car = host.Runtime.CreateObject("car");
        var headlights = car.CreateChild("go_HeadLight");
        headlights.AddComponent<Light>().Type = LightType.Spot;
        var body = car.AddComponent<MeshRenderer>();
        body.Mesh = MeshBuilderBox();
        Assert.Single(world.Lights);
        Assert.Single(world.Renderers);

        headlights.SetActive(false);
        Assert.Empty(world.Lights);
        car.Transform.Position = new Vector3(10, 0, 0);
        // The mesh's centre at y = 0.5 is shifted by the car's move of 10 along x, with no frame
        // run in between.
        Assert.Equal(new Vector3(10, 0.5f, 0), body.WorldBounds.Center);
        car.Destroy();
        // Destroy is followed by a frame before the check, whereas SetActive above is checked
        // straight away.
        host.Step();
        Assert.Empty(world.Renderers);
    }

    private static Mesh MeshBuilderBox()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0.5f, 0), new Vector3(2, 1, 4), Color32.White);
        return b.ToMesh("box");
    }
}
