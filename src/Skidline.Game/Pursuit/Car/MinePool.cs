using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Data.Pursuit;
using Skidline.Game.Scenes.Geometry;

namespace Skidline.Game.Pursuit.Car;

/// <summary>The mines a pursuit car throws: all made and readied before the run, and the oldest is picked up again for the next throw.</summary>
public sealed class MinePool
{
    private const int Size = 9;
    private static readonly Vector3 MineSize = new(0.9f, 0.35f, 0.9f);

    private readonly Runtime runtime;
    private readonly PursuitCarData tuning;
    private readonly List<Rigidbody> mines = new(Size);
    private int next;

    public MinePool(Runtime runtime, PursuitCarData tuning)
    {
        this.runtime = runtime;
        this.tuning = tuning;
    }

    /// <summary>Every mine, thrown or not.</summary>
    public IReadOnlyList<Rigidbody> All => mines;

    /// <summary>Makes the whole pool and readies it, so no throw, the first included, allocates.</summary>
    public void Ready()
    {
        if (mines.Count > 0)
            return;
        var pool = new List<GameObject>(Size);
        for (var k = 0; k < Size; k++)
        {
            mines.Add(Make(k));
            pool.Add(mines[k].GameObject);
        }
        runtime.Prepare(pool);
    }

    /// <summary>Throws a mine from <paramref name="from"/> with an impulse along <paramref name="push"/> and a spin about its right axis.</summary>
    public Rigidbody Throw(Vector3 from, Vector3 push, float force)
    {
        var mine = mines[next];
        next = (next + 1) % Size;
        mine.GameObject.SetActive(true);
        mine.Transform.SetPositionAndRotation(from, Quaternion.Identity);
        mine.Velocity = Vector3.Zero;
        mine.AngularVelocity = Vector3.Zero;
        mine.AddForce(push * force, ForceMode.Impulse);
        mine.AddTorque(mine.Transform.Right * force, ForceMode.Impulse);
        return mine;
    }

    private Rigidbody Make(int number)
    {
        var go = runtime.CreateObject("Mine " + number);
        var look = new MeshBuilder();
        Shapes.Prism(look, Matrix4x4.Identity, new Vector3(0, -MineSize.Y / 2, 0), MineSize.X / 2, MineSize.Y, 8, new Color32(40, 40, 44));
        Shapes.Prism(look, Matrix4x4.Identity, new Vector3(0, MineSize.Y / 2, 0), 0.15f, 0.12f, 6, new Color32(255, 60, 40));
        SceneParts.Draw(go, look.ToMesh("Mine"), new Material("Mine", Color32.White));
        go.AddComponent<BoxCollider>().Size = MineSize;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = tuning.MineMass;
        go.SetActive(false);
        return body;
    }
}
