namespace Brindlemark.Playtest;

// The developer panel.
public sealed partial class GameDriver
{
    /// <summary>Shows the panel without its access code, and unfolds it.</summary>
    public void OpenDeveloperPanel()
    {
        GMConfigManager.Instance.CreateGM();
        Tap("GM(Clone)/Button");
        Step(2);
    }

    /// <summary>Replaces the text of a field by typing.</summary>
    public void Fill(string path, string text)
    {
        var field = WaitFor(path);
        field.Require<TextInput>().Text = "";
        Tap(field);
        Type(text);
    }

    /// <summary>Opens a simulator of the unfolded panel by its button, fills its fields and calculates; answers the result.</summary>
    public string Simulate(string button, params (string Field, string Text)[] inputs)
    {
        Tap("GM(Clone)/" + button);
        Wait(0.4);
        foreach (var (field, text) in inputs)
        {
            Fill("Inputs/" + field, text);
        }

        Tap("GM(Clone)/Calculate");
        return TextOf("GM(Clone)/ResultText");
    }

    public string SimulateOutput(string list, string budget) => Simulate("SimulateOutput", ("Output", list), ("Score", budget));

    public string SimulateOrders(string score, string orders)
    {
        ExpectError("order result");
        return Simulate(
            "SimulateOrders", ("LoginCount", "1"), ("OnlineParam", score), ("BuildingCount", "1"), ("AreaCount", "1"), ("OrderCount", orders));
    }
}
