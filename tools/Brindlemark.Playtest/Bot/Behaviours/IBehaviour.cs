namespace Brindlemark.Playtest;

/// <summary>One thing that the bot does with a free board.</summary>
internal interface IBehaviour
{
    /// <summary>Acts once, if there is cause to. False means that no time has passed, so the survey still holds.</summary>
    bool TryAct(Survey survey);
}
