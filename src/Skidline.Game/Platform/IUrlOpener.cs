namespace Skidline.Game.Platform;

/// <summary>Opens a web address outside the game; false when nothing could open it.</summary>
public interface IUrlOpener
{
    bool Open(Uri address);
}
