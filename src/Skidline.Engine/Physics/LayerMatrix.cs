namespace Skidline.Engine.Physics;

/// <summary>Which of the 32 collision layers collide with which; every pair collides until switched off.</summary>
public sealed class LayerMatrix
{
    public const int LayerCount = 32;
    public const int AllLayers = -1;

    private readonly uint[] masks = new uint[LayerCount];

    public LayerMatrix()
    {
        for (var i = 0; i < LayerCount; i++)
            masks[i] = uint.MaxValue;
    }

    /// <summary>Bumped on every change, so the world can drop contacts a change forbids.</summary>
    public int Version { get; private set; }

    public bool Collides(int a, int b) => (masks[a & 31] & (1u << (b & 31))) != 0;

    /// <summary>Switches a pair on or off in both directions.</summary>
    public void SetCollision(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        if (collide)
        {
            masks[a] |= 1u << b;
            masks[b] |= 1u << a;
        }
        else
        {
            masks[a] &= ~(1u << b);
            masks[b] &= ~(1u << a);
        }
        Version++;
    }

    /// <summary>The layers that <paramref name="layer"/> collides with, as a bit mask.</summary>
    public int MaskOf(int layer)
    {
        Check(layer);
        return unchecked((int)masks[layer]);
    }

    private static void Check(int layer)
    {
        if (layer < 0 || layer >= LayerCount)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }
}
