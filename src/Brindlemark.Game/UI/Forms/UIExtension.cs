using System.Collections.Concurrent;

namespace Brindlemark.Game;

/// <summary>Opens, finds and closes forms by their id.</summary>
public static class UIExtension
{
    /// <summary>
    /// Answers the opening's serial id, 0 when an auto-open request has to wait, or none when the id has no form or its
    /// single instance is already there.
    /// </summary>
    public static int? OpenUIForm(this FormManager ui, UIFormId id, object? userData = null, bool isAutoOpen = false)
    {
        if (RowOf(id) is not { } row)
        {
            return null;
        }

        var address = AssetUtility.GetUIFormAsset(row.AssetName);
        if (!row.AllowMultiInstance && (ui.IsLoading(address) || ui.GetForm(address) is not null))
        {
            return null;
        }

        return ui.Open(new FormRequest(address, row.UIGroupName)
        {
            PauseCovered = row.PauseCoveredUIForm,
            UserData = userData,
            Layer = row.UILayer,
            AutoOpen = isAutoOpen,
            BackKeyResponse = row.UIResponseReturn,
        });
    }

    /// <inheritdoc cref="OpenUIForm(FormManager, UIFormId, object, bool)"/>
    public static int? OpenUIForm(this FormManager ui, int id, object? userData = null, bool isAutoOpen = false) =>
        id is >= byte.MinValue and <= byte.MaxValue ? ui.OpenUIForm((UIFormId)id, userData, isAutoOpen) : null;

    public static UGuiForm? GetUIForm(this FormManager ui, UIFormId id, string? uiGroupName = null) => AddressOf(id) is { } address
        ? (string.IsNullOrEmpty(uiGroupName) ? ui.GetForm(address) : ui.GetGroup(uiGroupName)?.GetForm(address)) as UGuiForm
        : null;

    /// <summary>The frontmost open form of a class.</summary>
    public static T? GetUIForm<T>(this FormManager ui)
        where T : UGuiForm => ui.GetForm<T>();

    public static bool HasUIForm(this FormManager ui, UIFormId id) => ui.GetUIForm(id) is not null;

    /// <summary>Whether the form is open, or has been asked for and is still to come.</summary>
    public static bool IsOpenOrComing(this FormManager ui, UIFormId id) =>
        AddressOf(id) is { } address && (ui.GetForm(address) is not null || ui.IsLoading(address) || ui.IsDeferred(address));

    /// <summary>Closes the form at once, without its fade.</summary>
    public static void CloseUIForm(this FormManager ui, UIFormId id) => ui.CloseUIForm(ui.GetUIForm(id));

    /// <summary>Closes the form at once, and keeps it from opening if it has been asked for and is still loading.</summary>
    public static void CloseUIFormAndLoading(this FormManager ui, UIFormId id)
    {
        if (AddressOf(id) is { } address)
        {
            ui.CancelLoadingOf(address);
        }

        ui.CloseUIForm(id);
    }

    /// <inheritdoc cref="CloseUIForm(FormManager, UIFormId)"/>
    public static void CloseUIForm(this FormManager ui, UGuiForm? form)
    {
        if (form is not null)
        {
            ui.Close(form);
        }
    }

    /// <summary>Closes every open form except those of the given ids.</summary>
    public static void CloseAllUIFormWithOutParams(this FormManager ui, params UIFormId[] keep) =>
        ui.CloseAllLoaded(form => form is UGuiForm { Id: var id } && keep.Contains(id));

    /// <summary>Shows a general dialog; before forms can be shown, it is confirmed at once.</summary>
    public static void OpenDialog(this FormManager ui, DialogParams dialog)
    {
        if (GameEntry.Procedure.CurrentProcedure is ProcedureBase { UseNativeDialog: true })
        {
            dialog.OnClickConfirm?.Invoke(dialog.UserData);
        }
        else
        {
            ui.OpenUIForm(UIFormId.DialogForm, dialog);
        }
    }

    /// <summary>A routine that fades a group evenly to an alpha.</summary>
    public static IEnumerable<Wait> FadeToAlpha(this GroupAlpha group, float alpha, float duration)
    {
        var start = group.Alpha;
        for (var time = Time.DeltaTime; time < duration; time += Time.DeltaTime)
        {
            group.Alpha = Maths.Lerp(start, alpha, time / duration);
            yield return Wait.NextFrame;
        }

        group.Alpha = alpha;
    }

    /// <summary>The id of the form that a request asks for.</summary>
    internal static UIFormId IdOf(FormRequest request)
    {
        var name = AssetCatalog.BareName(request.AssetName);
        return (UIFormId)(Tables.UIForm.Rows.FirstOrDefault(row => row.AssetName == name)?.Id ?? 0);
    }

    private static DRUIForm? RowOf(UIFormId id) => GameEntry.DataTable.FindDataTable<DRUIForm>()?.Find((int)id);

    /// <summary>Kept by asset name, since some forms are asked after in every frame.</summary>
    private static readonly ConcurrentDictionary<string, string> Addresses = new();

    private static string? AddressOf(UIFormId id) => RowOf(id) is { } row ? Addresses.GetOrAdd(row.AssetName, AssetUtility.GetUIFormAsset) : null;
}
