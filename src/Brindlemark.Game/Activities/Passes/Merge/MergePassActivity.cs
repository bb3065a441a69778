namespace Brindlemark.Game;

/// <summary>The pass that gives a point for every element that a merge makes.</summary>
public sealed class MergePassActivity() : PassActivity(PassKind.Merge)
{
    protected override IEnumerable<PassLevelRow> LevelRows => Tables.MergePassLevel;

    public override void Init()
    {
        base.Init();
        Listen<MergePassAddScoreEventArgs>(OnMerged);
    }

    protected override Node ButtonOn(MainForm form) => form.MergePassBtn;

    private void OnMerged(MergePassAddScoreEventArgs e)
    {
        if (IsScoring)
        {
            AddScore(e.Score, e.Pos);
        }
    }
}
