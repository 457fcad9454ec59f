namespace Skidline.Game.Scenes;

/// <summary>The build list: which scene each index loads.</summary>
public static class BuildIndex
{
    public const int Loader = 0;
    public const int Menu = 1;
    public const int FirstTrack = 2;
    public const int Tutorial = 13;
    public const int Last = 13;
}
