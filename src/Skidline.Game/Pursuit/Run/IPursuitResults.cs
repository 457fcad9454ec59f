namespace Skidline.Game.Pursuit.Run;

/// <summary>The end of a pursuit run: the game-over screen and its payment.</summary>
public interface IPursuitResults
{
    /// <summary>The car is wrecked after <paramref name="surviveTime"/> whole seconds; called once per run.</summary>
    void ShowGameOver(int surviveTime);

    /// <summary>The results have been paid and shown.</summary>
    bool IsCompleted { get; }
}
