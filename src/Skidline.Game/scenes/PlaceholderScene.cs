using Skidline.Engine;

namespace Skidline.Game.Scenes;

/// <summary>Stands in for scenes whose builders come later: one named root object.</summary>
public static class PlaceholderScene
{
    public static void Build(Runtime runtime, string name) => runtime.CreateObject(name);
}
