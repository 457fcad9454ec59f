/*
 * Gives physics tests a world to act in and a record of the contacts in it. A test places boxes
 * and balls, attaches a log to an object with Watch, and advances with Steps, during which the
 * contact hooks fill the log. The scene owns its host, so disposing of the scene disposes of the
 * host.
 */
using System.Numerics;

using Skidline.Engine.Hosting;
using Skidline.Engine.Physics;

namespace Skidline.Engine.Tests.Physics;

/// <summary>A headless runtime at one fixed step per frame, with helpers to place simple bodies.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public PhysicsScene()
    {
        // With frames of 0.02 s, Steps(50) is one simulated second.
        Host = new HeadlessHost(frameTime: 0.02f);
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public PhysicsWorld World => PhysicsWorld.Of(Runtime);

    /// <summary>
    /// Adds no Rigidbody, which makes the box static. The position is its centre: a height of 1 at
    /// y = -0.5 puts the top at 0.
    /// </summary>
    public BoxCollider StaticBox(string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0)
    {
        var go = Runtime.CreateObject(name);
        go.Layer = layer;
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>
    /// The Rigidbody gets its mass before the collider is added. On a floor at 0 the ball's centre
    /// rests at its radius.
    /// </summary>
    public Rigidbody Ball(string name, Vector3 position, float radius = 0.5f, float mass = 1f, int layer = 0)
    {
        var go = Runtime.CreateObject(name);
        go.Layer = layer;
        go.Transform.Position = position;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        go.AddComponent<SphereCollider>().Radius = radius;
        return rb;
    }

    /// <summary>A component that counts every contact hook it receives.</summary>
    public static ContactLog Watch(GameObject go) => go.AddComponent<ContactLog>();

    public void Steps(int n) => Host.Step(n);

    public void Dispose() => Host.Dispose();
}

/// <summary>
/// Entries keep their order of arrival. Solid contacts are logged on enter only, triggers also on
/// stay and exit.
/// </summary>
internal sealed class ContactLog : Component
{
    public readonly List<string> Events = new();
    public readonly List<Collision> Collisions = new();

    /// <summary>
    /// Matches by prefix: "collision" alone counts every collision, and "enter Ball" would also
    /// count "enter Ball2".
    /// </summary>
    public int Count(string prefix) => Events.Count(e => e.StartsWith(prefix, StringComparison.Ordinal));

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Collisions.Add(collision);
        Events.Add("collision " + collision.GameObject.Name);
    }

    protected internal override void OnTriggerEnter(ICollider other) => Events.Add("enter " + other.GameObject.Name);
    protected internal override void OnTriggerStay(ICollider other) => Events.Add("stay " + other.GameObject.Name);
    protected internal override void OnTriggerExit(ICollider other) => Events.Add("exit " + other.GameObject.Name);
}
