/*
 * Checks that world poses read through a transform hierarchy stay right as parents move, turn,
 * scale or change. The first test applies a list of changes to a three-level chain and compares
 * the leaf's pose with its matrix after each. The second compares two siblings placed by different
 * calls.
 */
using System.Numerics;

using Skidline.Engine.Hosting;

namespace Skidline.Engine.Tests.Core;

public class TransformTests
{
    [Fact]
    public void A_childs_remembered_world_pose_follows_every_change_above_it()
    {
        using var host = new HeadlessHost();
        var root = host.Runtime.CreateObject("Root").Transform;
        var middle = root.GameObject.CreateChild("Middle").Transform;
        var leaf = middle.GameObject.CreateChild("Leaf").Transform;
        var other = host.Runtime.CreateObject("Other").Transform;
        middle.LocalPosition = new Vector3(0, 0, 2);
        leaf.LocalPosition = new Vector3(1, 0, 0);
        leaf.LocalRotation = Rotations.FromEuler(0, 30, 0);

        // The order matters: "other" moves once while unrelated to the leaf, then becomes its
        // ancestor through SetParent, and only after that does moving it carry the leaf along.
        var changes = new Action[]
        {
            () => root.Position = new Vector3(5, 0, 0),
            () => middle.LocalRotation = Rotations.FromEuler(0, 90, 0),
            () => root.LocalScale = new Vector3(2, 2, 2),
            () => other.Position = new Vector3(0, 10, 0),
            () => middle.SetParent(other, false),
            () => other.SetPositionAndRotation(new Vector3(1, 2, 3), Rotations.FromEuler(10, 20, 30)),
            () => leaf.LocalPosition = new Vector3(0, 1, 0),
        };
        foreach (var change in changes)
        {
            // Reading the pose first lets it be remembered, so a change that failed to refresh it
            // would show a stale value below.
            _ = leaf.Position;
            _ = leaf.Rotation;
            change();
            var expected = leaf.LocalToWorld;
            Assert.True(Vector3.Distance(expected.Translation, leaf.Position) < 1e-4f, $"{leaf.Position} vs {expected.Translation}");
            // The matrix carries scale, so with the root scaled by 2 this axis has length 2 and
            // must be normalized before it is compared with Forward.
            var axis = Vector3.TransformNormal(Vector3.UnitZ, expected);
            Assert.True(Vector3.Distance(Vector3.Normalize(axis), leaf.Forward) < 1e-4f, $"{leaf.Forward} vs {axis}");
        }
    }

    [Fact]
    public void Setting_position_and_rotation_together_matches_setting_them_in_turn()
    {
        using var host = new HeadlessHost();
        var parent = host.Runtime.CreateObject("Parent").Transform;
        // The parent is both moved and turned, so converting world values to local ones is real
        // work for both siblings.
        parent.SetPositionAndRotation(new Vector3(3, 1, -2), Rotations.FromEuler(0, 40, 5));
        var a = parent.GameObject.CreateChild("A").Transform;
        var b = parent.GameObject.CreateChild("B").Transform;
        var position = new Vector3(7, 2, 9);
        var rotation = Rotations.FromEuler(15, 200, 0);

        a.Position = position;
        a.Rotation = rotation;
        // Taken just before the combined call, which must change the version as well as the pose.
        var version = b.Version;
        b.SetPositionAndRotation(position, rotation);

        Assert.Equal(a.LocalPosition, b.LocalPosition);
        Assert.Equal(a.LocalRotation, b.LocalRotation);
        Assert.NotEqual(version, b.Version);
    }
}
