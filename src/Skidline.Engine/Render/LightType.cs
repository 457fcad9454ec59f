namespace Skidline.Engine.Render;

/// <summary>Kinds of light: the sun or moon, a lamp, a headlight cone.</summary>
public enum LightType
{
    Directional,
    Point,
    Spot,
}
