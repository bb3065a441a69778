namespace Brindlemark.Game;

/// <summary>Carries a producer's progress from a saved record over into the record of the element that is made from it.</summary>
public static class SavedOutput
{
    public static void Copy(CellElementData saved, CellElementData live)
    {
        live.produceCount = saved.produceCount;
        live.allProduceCount = saved.allProduceCount;
        live.curCollectExp = saved.curCollectExp;
        live.nextAutoOutputTime = saved.nextAutoOutputTime;
        live.autoOutputStorageReward = saved.autoOutputStorageReward;
        live.clickOutputNextRewardTime = saved.clickOutputNextRewardTime;
        live.clickOutputStorageRewardCount = saved.clickOutputStorageRewardCount;
        live.clickRewardCount = saved.clickRewardCount;
        live.healthOutputCoolCuntDownTime = saved.healthOutputCoolCuntDownTime;
        live.healthOutputproductCuntDownTime = saved.healthOutputproductCuntDownTime;
    }

    /// <summary>Moves a paused automatic output on by the length of its pause, and ends the pause.</summary>
    public static void ResumeAutoOutput(CellElementData saved)
    {
        if (saved is { pauseTime: > 0, nextAutoOutputTime: > 0 })
        {
            saved.nextAutoOutputTime += Utils.GetTimeNow() - saved.pauseTime;
            saved.pauseTime = 0;
        }
    }
}
