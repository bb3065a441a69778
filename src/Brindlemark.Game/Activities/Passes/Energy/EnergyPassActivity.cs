/*
 * Turns spent energy into pass points while the pass is scoring, and keeps the energy that falls
 * short of a point in SubScore for the next spend.
 */
namespace Brindlemark.Game;

/// <summary>The pass that gives points for spent energy.</summary>
public sealed class EnergyPassActivity() : PassActivity(PassKind.Energy)
{
    private const int EnergyPerPoint = 5;

    protected override IEnumerable<PassLevelRow> LevelRows => Tables.EnergyPassLevel;

    public override void Init()
    {
        base.Init();
        Listen<EnergyPassAddScoreEventArgs>(OnEnergySpent);
    }

    protected override Node ButtonOn(MainForm form) => form.EnergyPassBtn;

    protected override void ResetCustomData()
    {
        base.ResetCustomData();
        WriteNumber(ActivityKey.SubScore, 0, changeVersion: true);
    }

    private void OnEnergySpent(EnergyPassAddScoreEventArgs e)
    {
        if (IsScoring)
        {
            // With 3 left over and 9 spent, 12 divided by 5 gives 2 points and leaves 2.
            var (points, rest) = Math.DivRem((int)ReadNumber(ActivityKey.SubScore) + e.Power, EnergyPerPoint);
            WriteNumber(ActivityKey.SubScore, rest);
            AddScore(points, e.Pos);
        }
    }
}
