using Skidline.Engine;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data;
using Skidline.Game.Modes;
using Skidline.Game.Profile;
using Skidline.Game.Race.Hud;

namespace Skidline.Game.Race;

/// <summary>The end of a race-type run: payment by the shared tier rule, then the results panel.</summary>
public static class RunResults
{
    public static TierValues Pay(Runtime runtime, IChampionshipStage stage, LevelRecord level, RunMode mode, int tier, int driftScore = 0) =>
        ResultPayment.Pay(runtime, GameContext.Of(runtime).Config, stage, level, mode, tier, driftScore);

    public static void Show(Racing_UIManager hud, int position, TierValues values) =>
        hud.ShowRaceCompleted(position, values.Credit, values.SpeedBonus, values.Total, values.Exp);
}
