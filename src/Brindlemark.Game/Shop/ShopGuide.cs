namespace Brindlemark.Game;

/// <summary>Tells a running tutorial what the player has done in a shop.</summary>
internal static class ShopGuide
{
    public static void Finish(int stepFinish, string param = "")
    {
        if (NewUserGuideManager.Instance.IsProcessGuider)
        {
            GameEntry.Event.Fire(null, new FinishGuiderStepEventArgs(stepFinish, param));
        }
    }

    public static void Pressed(Node button) => Finish(StepFinish.Action, $"{button.Parent!.Name}|{button.Name}");
}
