using Brindlemark.Services;

namespace Brindlemark.Playtest;

// What the driver knows of this particular game.
public sealed partial class GameDriver
{
    /// <summary>Start-up is over and the board takes input.</summary>
    public bool IsLoaded => IsRunning && IsBoardUp;

    internal static bool IsBoardUp => ProcedureMain.IsInMain() && Map.IsMapInitFinished && GameEntry.UI.HasUIForm(UIFormId.TaskForm);

    private static SystemLanguage LanguageOf(string column) => column switch
    {
        "Zh_cn" => SystemLanguage.ChineseSimplified,
        "Zh_tw" => SystemLanguage.ChineseTraditional,
        "Jp" => SystemLanguage.Japanese,
        "Kr" => SystemLanguage.Korean,
        _ => LocalDevice.LanguageOf(column.ToLowerInvariant()),
    };

    private void StartGame()
    {
        // Delayed calls only warn of what they catch, which must not let a fault slip through a test.
        Log.Written += (level, message, error) =>
        {
            if (level == LogLevel.Warning && error is not null)
            {
                OnLog(LogLevel.Error, message);
            }
        };

        var services = LocalServices.Create(Engine.Host, language: LanguageOf(options.Language));
        GameEntry.Start(options.Services?.Invoke(services) ?? services);
    }
}
