/*
 * Moves the demo car by code alone: each frame turns the buttons, or the autopilot after 1.5 idle
 * seconds, into speed, heading and position, then updates lights, particles, sounds and skid marks
 * from the result. OnLateUpdate places the camera once the car has moved. OnCreate looks up
 * children by the names DemoCarMesh gives them and reads Sounds, so the car has to be built and
 * Sounds assigned before it runs. Skid marks live in one fixed-size mesh that is rewritten in
 * place.
 */
using System.Numerics;
using Skidline.Engine;
using Skidline.Engine.Audio;
using Skidline.Engine.Render;

namespace Skidline.Game.Scenes;

/// <summary>
/// Drives the demo car along the road from the HUD's buttons, without physics: speed, steering,
/// boost with its reserve, brake lights, skid marks and tyre sound when turning fast, an engine
/// tone that follows speed, and a chase camera with three views.
/// </summary>
public sealed class DemoCar : Component
{
    private const int SkidQuads = 300;
    /// <summary>
    /// Two triangles, 0-1-2 and 0-2-3, over the four corners in the order AddSkidQuad writes them.
    /// </summary>
    private static readonly int[] QuadOrder = { 0, 1, 2, 0, 2, 3 };
    /// <summary>
    /// Where the last mark of each rear wheel ended, in world space; the next quad starts there.
    /// </summary>
    private readonly Vector3[] lastWheel = new Vector3[2];
    private Mesh skidMesh = null!;
    private int skidNext;
    /// <summary>
    /// Whether the previous frame was sliding, which separates the start of a new mark from the
    /// continuation of one.
    /// </summary>
    private bool skidding;
    private Material brakeMaterial = null!;
    private ParticleSystem[] boosters = null!;
    private GameObject headlights = null!;
    private AudioSource engine = null!, skid = null!, nitro = null!;
    private int view;
    /// <summary>
    /// Seconds since the last input; above 1.5 the autopilot drives.
    /// </summary>
    private float idle;
    /// <summary>
    /// Advances only while the autopilot drives, so the weaving resumes where it stopped.
    /// </summary>
    private float autoClock;

    public GeneratedSounds Sounds { get; set; } = null!;
    public SceneLighting Lighting { get; set; } = null!;
    public Light Sun { get; set; } = null!;
    public Transform CameraRig { get; set; } = null!;

    public bool Gas { get; set; }
    public bool Brake { get; set; }
    public float Steer { get; set; }
    public bool Boosting { get; set; }
    public bool Night { get; private set; }

    /// <summary>Metres per second.</summary>
    public float Speed { get; private set; }
    /// <summary>
    /// Starts full and stays between 0 and 5.
    /// </summary>
    public float BoostReserve { get; private set; } = 5f;

    public void ChangeCamera() => view = (view + 1) % 3;

    public void ToggleNight()
    {
        Night = !Night;
        if (Night)
            Lighting.UseNight();
        else
            Lighting.UseDay();
        Sun.Color = Night ? new Color32(60, 70, 110) : new Color32(255, 244, 224);
        headlights.SetActive(Night);
    }

    protected override void OnCreate()
    {
        brakeMaterial = Transform.Find("BrakeLights")!.GameObject.GetComponent<MeshRenderer>()!.Material!;
        boosters = new[] { Child<ParticleSystem>("Booster1"), Child<ParticleSystem>("Booster2") };
        headlights = Transform.Find("go_HeadLight")!.GameObject;
        engine = Loop("source_Engine", Sounds.Engine, 0.45f);
        skid = Loop("source_Skid", Sounds.Skid, 0f);
        nitro = Loop("source_nitroStart", Sounds.Nitro, 0.6f);
        // Loop starts every source it makes, but the nitro sound must wait for a boost.
        nitro.Stop();

        // Room for every quad is made at once: 300 quads need 1200 vertices and 1800 indices.
        skidMesh = new Mesh("skidmarks", SkidQuads * 4, SkidQuads * 6) { Dynamic = true };
        // The marks get an object of their own, not a child of the car, so they stay on the road
        // as the car drives on.
        var marks = Runtime.CreateObject("Skidmarks").AddComponent<MeshRenderer>();
        marks.Mesh = skidMesh;
        marks.Material = new Material("skid", new Color32(20, 20, 20, 150)) { Transparent = true, Unlit = true };
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        // Braking counts as input too, so the autopilot never has to work against the brake.
        idle = Gas || Brake || Steer != 0f || Boosting ? 0f : idle + dt;
        var (gas, steer, boosting) = idle > 1.5f ? AutoPilot(dt) : (Gas, Steer, Boosting);
        var boost = boosting && BoostReserve > 0f;
        // A full reserve lasts about 4.2 seconds at 1.2 per second, and refilling from empty at
        // 0.35 takes about 14.
        BoostReserve = Math.Clamp(BoostReserve + (boost ? -1.2f : 0.35f) * dt, 0f, 5f);
        // The brake wins over gas and boost, and boost drives the car even without gas. With no
        // input the target lies 2 percent below the current speed, so the car coasts down.
        var target = Brake ? 0f : gas || boost ? (boost ? 48f : 32f) : Speed * 0.98f;
        // Speed moves towards the target by at most 18 per second down, and 6 up, or 14 when
        // boosting. Braking from 32 to a stop takes about 1.8 seconds.
        Speed += Math.Clamp(target - Speed, -18f * dt, (boost ? 14f : 6f) * dt);
        // Steering fades in with speed, so a standing car cannot turn on the spot. Full steer
        // gives 27.5 degrees per second at speed 6 and 55 from 12 upwards.
        var yawRate = steer * 55f * Math.Clamp(Speed / 12f, 0f, 1f);
        Transform.Rotate(new Vector3(0, yawRate * dt, 0));
        Transform.Position += Transform.Forward * Speed * dt;
        var p = Transform.Position;
        // Near the kerb the car is turned back towards the middle. The sign of Forward.Z is needed
        // because the same yaw moves the nose to the opposite side when the car drives the other
        // way.
        if (MathF.Abs(p.X) > DemoWorldMeshes.RoadHalfWidth - 1f)
            Transform.Rotate(new Vector3(0, -MathF.Sign(p.X) * MathF.Sign(Transform.Forward.Z) * 60f * dt, 0));
        // Returns to the start 150 before the road ends, keeping sideways position, height and
        // heading, so the drive can go on without end.
        if (p.Z > DemoWorldMeshes.RoadLength - 150f)
            Transform.Position = p with { Z = 0f };

        if (brakeMaterial.EmissionEnabled != Brake)
        {
            if (Brake) brakeMaterial.EnableKeyword(Material.EmissionKeyword);
            else brakeMaterial.DisableKeyword(Material.EmissionKeyword);
        }
        foreach (var b in boosters)
            b.Emission.Enabled = boost;
        if (boost != nitro.IsPlaying)
        {
            if (boost) nitro.Play();
            else nitro.Stop();
        }
        // The pitch runs from 0.7 at rest to 2.3 at the boost speed of 48.
        engine.Pitch = 0.7f + Speed / 30f;
        var sliding = MathF.Abs(steer) > 0.5f && Speed > 14f;
        // The skid loop keeps playing and is only muted, so there is no start or stop to track.
        skid.Volume = sliding ? 0.5f : 0f;
        UpdateSkidmarks(sliding);
    }

    // Left alone, the car shows itself off: full gas, weaving from kerb to kerb, boosting when the reserve is full.
    private (bool Gas, float Steer, bool Boost) AutoPilot(float dt)
    {
        autoClock += dt;
        var wave = MathF.Sin(autoClock * 1.3f);
        // The dead zone of 0.35 leaves short straight stretches between full left and full right
        // steering.
        var steer = MathF.Abs(wave) > 0.35f ? MathF.Sign(wave) : 0f;
        var heading = Transform.Forward.X;
        if (MathF.Abs(Transform.Position.X) > DemoWorldMeshes.RoadHalfWidth - 3f && MathF.Sign(heading) == MathF.Sign(Transform.Position.X))
            steer = -MathF.Sign(Transform.Position.X);
        // Boost is requested above half the reserve, and also during the last 1.5 seconds of every
        // 6, whatever is left.
        return (true, steer, BoostReserve > 2.5f || autoClock % 6f > 4.5f);
    }

    protected override void OnLateUpdate()
    {
        var offset = view switch { 0 => new Vector3(0, 3.2f, -8.5f), 1 => new Vector3(0, 7f, -16f), _ => new Vector3(0, 1.3f, 0.4f) };
        CameraRig.Position = Transform.TransformPoint(offset);
        CameraRig.LookAt(Transform.TransformPoint(new Vector3(0, view == 2 ? 1.1f : 1.2f, view == 2 ? 10f : 4f)));
    }

    private void UpdateSkidmarks(bool sliding)
    {
        for (var w = 0; w < 2; w++)
        {
            var wheel = Transform.TransformPoint(new Vector3(w == 0 ? -0.9f : 0.9f, 0.015f, -1.35f));
            // A quad is added only after 0.4 of travel. At speed 15 and 60 frames per second a
            // wheel moves 0.25 a frame, so one is laid every second frame.
            if (sliding && skidding && Vector3.Distance(wheel, lastWheel[w]) > 0.4f)
                AddSkidQuad(lastWheel[w], wheel);
            // During a slide the stored point must wait for the quad; moving it every frame would
            // keep the distance below 0.4 at ordinary speeds. Otherwise it follows the wheel, so a
            // new mark starts at the current place.
            if (!sliding || !skidding || Vector3.Distance(wheel, lastWheel[w]) > 0.4f)
                lastWheel[w] = wheel;
        }
        skidding = sliding;
    }

    // The marks are a ring of quads rewritten in place; the oldest one makes way for the newest.
    private void AddSkidQuad(Vector3 from, Vector3 to)
    {
        // Half the width of the mark, at right angles to the travel and flat on the road. The two
        // points must differ, which the 0.4 check in UpdateSkidmarks ensures, since a zero length
        // cannot be normalised.
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, to - from)) * 0.14f;
        var v = skidNext * 4;
        skidMesh.Positions[v] = from - side;
        skidMesh.Positions[v + 1] = to - side;
        skidMesh.Positions[v + 2] = to + side;
        skidMesh.Positions[v + 3] = from + side;
        for (var k = 0; k < 4; k++)
        {
            skidMesh.Normals[v + k] = Vector3.UnitY;
            skidMesh.Colors[v + k] = Color32.White;
        }
        var i = skidNext * 6;
        for (var k = 0; k < 6; k++)
            skidMesh.Indices[i + k] = v + QuadOrder[k];
        skidNext = (skidNext + 1) % SkidQuads;
        // The counts grow until the ring has gone round once and then stay at their maximum, so
        // going back to quad 0 does not hide the others.
        skidMesh.VertexCount = Math.Max(skidMesh.VertexCount, v + 4);
        skidMesh.IndexCount = Math.Max(skidMesh.IndexCount, i + 6);
        skidMesh.MarkChanged();
    }

    /// <summary>
    /// A missing child makes this throw, so the names here and in DemoCarMesh must change together.
    /// </summary>
    private T Child<T>(string name) where T : class => Transform.Find(name)!.GameObject.GetComponent<T>()!;

    private AudioSource Loop(string name, AudioClip clip, float volume)
    {
        var s = GameObject.CreateChild(name).AddComponent<AudioSource>();
        s.Clip = clip;
        s.Loop = true;
        s.Volume = volume;
        s.Play();
        return s;
    }
}
