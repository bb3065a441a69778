using System.Globalization;

namespace Brindlemark.Game;

/// <summary>The item service: reward grants, output rolls, item pictures and texts, flights to the counters, and the back key.</summary>
public sealed partial class UtilityToolsComponent : Component
{
    /// <summary>A text in a language, by default the player's; empty for an id without a row.</summary>
    public string ReadLanguageconfig(int id, SystemLanguage language = SystemLanguage.Unknown) =>
        Tables.Languageconfig.Find(id)?.In(language == SystemLanguage.Unknown ? LanguageManager.Instance.CurLanguage : language) ?? "";

    /// <summary>"mm:ss", or "hh:mm:ss" from one hour on. A negative time shows as zero.</summary>
    public string TimeConversion(float seconds) =>
        seconds >= Utils.SecondsPerHour ? Utils.TimeSecondsFormatHmsMore((long)seconds) : Utils.TimeSecondsFormatMs((long)seconds);

    /// <summary>The number form of a version, in which each part after the first has two digits: 1.2.3 is 10203.</summary>
    public int GetVersion(string? version)
    {
        if (string.IsNullOrEmpty(version))
        {
            return 0;
        }

        var parts = version.Split('.');
        var digits = parts[0];
        foreach (var part in parts.Skip(1))
        {
            if (!int.TryParse(part, CultureInfo.InvariantCulture, out var number))
            {
                DebugUtils.ReportCustomException("版本号转换出现错误！  版本号：" + version);
                return 0;
            }

            digits += number >= 10 ? part : "0" + part;
        }

        return CellText.Int(digits);
    }

    public void OpenTipForm(string tipContent) => GameEntry.UI.OpenUIForm(UIFormId.TipForm, tipContent);

    /// <summary>Shows a text as a tip.</summary>
    public void OpenTipForm(int textId) => OpenTipForm(ReadLanguageconfig(textId));

    /// <summary>A new copy of an effect.</summary>
    public Node PlayEffect(string effectName) => Template.Named(effectName).Instantiate();

    /// <summary>A new copy of an effect under a parent.</summary>
    public Node PlayParticle(Node parent, string effectName, Vector3 effectPos = default, float scaleValue = 1)
    {
        var effect = PlayEffect(effectName);
        effect.SetParent(parent);
        effect.LocalPosition = effectPos;
        effect.Scale = scaleValue;
        return effect;
    }
}
