namespace Skidline.Game.Minimap;

/// <summary>What a marker on the map stands for; it decides its look and the layer it is drawn in.</summary>
public enum MinimapMarker
{
    /// <summary>An AI car racing the player.</summary>
    Rival,

    /// <summary>A police car; hidden while it lies wrecked.</summary>
    Cop,

    /// <summary>A health pickup.</summary>
    Health,

    /// <summary>The coin to collect.</summary>
    Coin,
}
