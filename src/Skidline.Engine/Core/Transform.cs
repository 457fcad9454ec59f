/*
 * Keeps each object's pose as local position, rotation and scale, and derives the world pose by
 * walking up through Parent. Writes to world properties are first turned into the parent's space
 * and end in the local fields. Each change of a local field must be followed by Touch, which drops
 * the cached world values and bumps Version here and throughout the subtree. Getters then refill
 * the cache one value at a time, while a root answers straight from its local fields.
 */
using System.Numerics;

namespace Skidline.Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent. Axes follow the
/// usual game convention: +Z forward, +X right, +Y up; Euler angles are degrees in 0–360,
/// applied Z, then X, then Y.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // World pose worked out on first use after a move; a move here or above forgets it.
    private Vector3 worldPosition;
    private Quaternion worldRotation;
    private Quaternion worldInverse;
    /// <summary>
    /// Each world field may be read only while its bit here is set.
    /// </summary>
    private Known known;

    // The inverse of the local rotation, kept with it: points are turned back into this space often.
    private Quaternion localInverse = Quaternion.Inverse(Quaternion.Identity);

    internal Transform(GameObject gameObject)
    {
        GameObject = gameObject;
    }

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;

    // The list itself, so the engine's own walks use its struct enumerator instead of a boxed one.
    internal List<Transform> ChildList => children;
    public int ChildCount => children.Count;

    /// <summary>Bumped whenever this transform or an ancestor moves; renderers cache on it.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Touch(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Unit length keeps repeated products from drifting into a stretch. localInverse has
            // to be renewed with every write of localRotation, or points and directions would be
            // turned back by the old angle.
            localRotation = Quaternion.Normalize(value);
            localInverse = Quaternion.Inverse(localRotation);
            Touch();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Touch(); }
    }

    public Vector3 Position
    {
        get
        {
            if (Parent == null)
                return localPosition;
            if ((known & Known.Position) == 0)
            {
                worldPosition = Parent.TransformPoint(localPosition);
                known |= Known.Position;
            }
            return worldPosition;
        }
        // The world value becomes an offset in the parent's space before it is stored, so only
        // local fields hold the truth.
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (Parent == null)
                return localRotation;
            if ((known & Known.Rotation) == 0)
            {
                // The right-hand factor acts first: the local turn, then the parent's. A local yaw
                // of 30 under a parent yawed 90 gives 120.
                worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
                known |= Known.Rotation;
            }
            return worldRotation;
        }
        // Undoes the parent's turn on the left: asking for a world yaw of 120 under a parent at 90
        // stores 30.
        set => LocalRotation = Parent == null ? value : Parent.InverseRotation * value;
    }

    /// <summary>The inverse of <see cref="Rotation"/>.</summary>
    internal Quaternion InverseRotation
    {
        get
        {
            if (Parent == null)
                return localInverse;
            if ((known & Known.Inverse) == 0)
            {
                // Goes through the Rotation property, not worldRotation, because that field may
                // still be stale; this fills both values.
                worldInverse = Quaternion.Inverse(Rotation);
                known |= Known.Inverse;
            }
            return worldInverse;
        }
    }

    /// <summary>
    /// Multiplies scales axis by axis and leaves rotations out, so it is only approximate for a
    /// turned child of an unevenly scaled parent.
    /// </summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            // With row vectors the leftmost matrix acts first, so scale, rotation, translation,
            // then the parent matches the order in TransformPoint. The product is rebuilt on each
            // read.
            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation)
                * Matrix4x4.CreateTranslation(localPosition);
            return Parent == null ? local : local * Parent.LocalToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        // Scale, turn, then shift: the point (1,0,0) with scale 2, no rotation and position
        // (0,0,5) lands on (2,0,5) in the parent's space.
        var p = Vector3.Transform(local * localScale, localRotation) + localPosition;
        return Parent == null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Ancestors are undone first, from the root down, and then this level in reverse order:
        // shift, turn, scale.
        var p = Parent == null ? world : Parent.InverseTransformPoint(world);
        return Vector3.Transform(p - localPosition, localInverse) / SafeScale(localScale);
    }

    /// <summary>
    /// Directions ignore position and scale, so their length is kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, InverseRotation);

    /// <summary>Both at once, telling the children once instead of twice.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        var local = Parent == null ? position : Parent.InverseTransformPoint(position);
        var turn = Parent == null ? rotation : Parent.InverseRotation * rotation;
        SetLocalPositionAndRotation(local, turn);
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = Quaternion.Normalize(rotation);
        localInverse = Quaternion.Inverse(localRotation);
        Touch();
    }

    /// <summary>
    /// Moves along world axes, whatever way the object or its parent is turned.
    /// </summary>
    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Rotates by Euler degrees about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * Rotations.FromEuler(eulerDegrees);

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Rotations.Deg2Rad);
        // Swings the position about the point: from (0,0,1), 90 degrees about +Y through the
        // origin leads to (1,0,0). The next line puts q on the left so the object turns about the
        // world axis, where Rotate multiplies on the right for its own axes.
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        // A target within about 1e-6 units gives no usable direction, so the rotation is left as
        // it was.
        if (dir.LengthSquared() > 1e-12f)
            Rotation = Rotations.LookRotation(dir, up);
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        // Starting at the new parent itself also rejects parenting to oneself. A loop would make
        // every walk up Parent endless.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException("An object cannot be parented to its own descendant.");

        // The world pose must be read while the old parent is still in place, since the getters
        // resolve through Parent.
        var pos = Position;
        var rot = Rotation;
        Parent?.children.Remove(this);
        GameObject.DetachFromScene();
        Parent = parent;
        if (parent != null)
            parent.children.Add(this);
        GameObject.AttachToScene(parent?.GameObject.Scene);
        if (worldPositionStays)
        {
            // These setters convert through the new parent. Scale is not compensated, so the world
            // size may change.
            Position = pos;
            Rotation = rot;
        }
        // Needed when worldPositionStays is false: the local fields are unchanged, but the world
        // pose now hangs on another parent.
        Touch();
        GameObject.RefreshActiveInHierarchy();
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>A destroyed object leaves its parent's children, so lists and layouts skip it.</summary>
    internal void LeaveParent() => Parent?.children.Remove(this);

    /// <summary>Finds a descendant by a slash-separated path of names.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first child with the name wins and there is no going back: if two children are
            // called "a", "a/b" searches only the first.
            foreach (var child in current.children)
                if (child.GameObject.Name == part) { next = child; break; }
            if (next == null)
                return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        // The walk starts at this transform, so it counts as a child of itself.
        for (var p = this; p != null; p = p.Parent)
            if (p == other)
                return true;
        return false;
    }

    private void Touch()
    {
        Version++;
        known = 0;
        // Do not stop early when known is already 0: a child can hold cached values while its
        // parent holds none, as under a root, which never sets a bit.
        for (var i = 0; i < children.Count; i++)
            children[i].Touch();
    }

    /// <summary>
    /// Separate bits because the values are filled independently: reading InverseRotation first
    /// sets Rotation and Inverse, 2 + 4 = 6, and leaves Position open.
    /// </summary>
    [Flags]
    private enum Known : byte
    {
        Position = 1,
        Rotation = 2,
        Inverse = 4,
    }

    /// <summary>
    /// An axis scaled to exactly 0 is divided by 1 instead, keeping the result finite: (4,3,5) over
    /// scale (2,0,1) gives (2,3,5).
    /// </summary>
    private static Vector3 SafeScale(Vector3 s) =>
        new(s.X == 0 ? 1 : s.X, s.Y == 0 ? 1 : s.Y, s.Z == 0 ? 1 : s.Z);
}
