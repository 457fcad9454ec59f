using System.Numerics;

namespace Skidline.Engine.UI;

/// <summary>One pointer's state as a control sees it: which pointer, and where on screen (pixels, bottom-left origin).</summary>
public readonly record struct PointerEvent(int PointerId, Vector2 ScreenPosition);
