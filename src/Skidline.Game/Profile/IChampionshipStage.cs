namespace Skidline.Game.Profile;

/// <summary>The championship stage a run may be, as the results code asks about it.</summary>
public interface IChampionshipStage
{
    /// <summary>The stage being played has been cleared before.</summary>
    bool CheckIsLevelCleared();

    /// <summary>Records the stage as cleared.</summary>
    void SaveChampionship();
}
