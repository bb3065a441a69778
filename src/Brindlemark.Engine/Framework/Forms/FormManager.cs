namespace Brindlemark.Engine;

/// <summary>Loads, stacks, closes and reuses forms.</summary>
public sealed class FormManager
{
    /// <summary>While a form of this layer is open, auto-open requests wait.</summary>
    public const int BlockingLayer = 1;

    private static readonly EngineLocal<FormManager> Local = new(() => new FormManager());

    private readonly List<FormGroup> groups = [];
    private readonly Dictionary<int, FormRequest> loading = [];
    private readonly Queue<FormRequest> deferred = new();
    private readonly List<FormLogic> justClosed = [];
    private readonly List<FormLogic> spares = [];
    private readonly List<FormLogic> updating = [];
    private int lastSerialId;

    private FormManager() => GameEngine.Current.On(FramePhase.Framework, Update);

    /// <summary>Raised after a form has opened.</summary>
    public event Action<FormLogic>? Opened;

    /// <summary>Raised after a form has closed.</summary>
    public event Action<FormLogic>? Closed;

    /// <summary>Raised when a request ends without a form: it failed to load, or was cancelled.</summary>
    public event Action<FormRequest>? Dropped;

    public static FormManager Current => Local.Value;

    /// <summary>The open forms of all groups, from the back to the front.</summary>
    public IEnumerable<FormLogic> OpenForms => groups.SelectMany(group => group.Forms);

    public FormGroup AddGroup(string name, int depth, Node root)
    {
        var group = new FormGroup(name, depth, root);
        groups.Insert(groups.FindLastIndex(other => other.Depth <= depth) + 1, group);
        return group;
    }

    public FormGroup? GetGroup(string name) => groups.Find(group => group.Name == name);

    public FormLogic? GetForm(string assetName)
    {
        foreach (var group in groups)
        {
            if (group.GetForm(assetName) is { } form)
            {
                return form;
            }
        }

        return null;
    }

    /// <summary>The frontmost open form of a class.</summary>
    public T? GetForm<T>()
        where T : FormLogic
    {
        for (var g = groups.Count - 1; g >= 0; g--)
        {
            for (var i = groups[g].Forms.Count - 1; i >= 0; i--)
            {
                if (groups[g].Forms[i] is T form)
                {
                    return form;
                }
            }
        }

        return null;
    }

    public bool IsLoading(string assetName)
    {
        foreach (var request in loading.Values)
        {
            if (request.AssetName == assetName)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether an auto-open request for the asset is being held back.</summary>
    public bool IsDeferred(string assetName)
    {
        foreach (var request in deferred)
        {
            if (request.AssetName == assetName)
            {
                return true;
            }
        }

        return false;
    }

    public bool HasLayer(int layer) => OpenForms.Any(form => form.Request.Layer == layer);

    /// <summary>
    /// Opens a form as soon as its asset has been served. Answers the opening's serial id, or 0 when the request has to wait.
    /// </summary>
    public int Open(FormRequest request)
    {
        var group = GetGroup(request.GroupName)
            ?? throw new ArgumentException($"There is no form group '{request.GroupName}'.", nameof(request));
        if (request.AutoOpen && HasLayer(BlockingLayer))
        {
            deferred.Enqueue(request);
            return 0;
        }

        var serialId = ++lastSerialId;
        loading[serialId] = request;
        AssetCatalog.Current.Loader.LoadAsset(
            request.AssetName, asset => OnLoaded(serialId, group, asset), reason => OnFailed(serialId, reason));
        return serialId;
    }

    public void Close(FormLogic form, object? userData = null)
    {
        if (!form.IsOpen)
        {
            return;
        }

        TakeDown(form, isShutdown: false, userData);
        form.Group.Refresh();
        Log.Guard(() => Closed?.Invoke(form));
        if (deferred.Count > 0 && !HasLayer(BlockingLayer))
        {
            Open(deferred.Dequeue());
        }
    }

    /// <summary>Closes the form of one opening, or keeps it from opening if it is still loading.</summary>
    public void Close(int serialId)
    {
        if (loading.Remove(serialId, out var request))
        {
            Dropped?.Invoke(request);
        }
        else if (OpenForms.FirstOrDefault(form => form.SerialId == serialId) is { } open)
        {
            Close(open);
        }
    }

    public void CloseAllLoaded(Func<FormLogic, bool>? keep = null)
    {
        foreach (var form in OpenForms.Reverse().Where(form => keep?.Invoke(form) != true).ToArray())
        {
            Close(form);
        }
    }

    /// <summary>Cancels the requests that are loading, except those whose asset name holds a text.</summary>
    public void CancelLoading(string except)
    {
        foreach (var (serialId, _) in loading.Where(each => !each.Value.AssetName.Contains(except, StringComparison.Ordinal)).ToArray())
        {
            Close(serialId);
        }
    }

    /// <summary>Cancels the requests for one form that are still loading.</summary>
    public void CancelLoadingOf(string assetName)
    {
        foreach (var (serialId, _) in loading.Where(each => each.Value.AssetName == assetName).ToArray())
        {
            Close(serialId);
        }
    }

    /// <summary>Cancels every request that is loading or waiting.</summary>
    public void CloseAllLoading()
    {
        FormRequest[] requests = [.. loading.Values, .. deferred];
        loading.Clear();
        deferred.Clear();
        foreach (var request in requests)
        {
            Dropped?.Invoke(request);
        }
    }

    /// <summary>Brings an open form to the front of its group.</summary>
    public void Refocus(FormLogic form, object? userData = null)
    {
        if (form.IsOpen)
        {
            form.Group.PutOnTop(form);
            form.Group.Refresh();
            form.OnRefocus(userData);
        }
    }

    /// <summary>
    /// Hides every shown form whose asset name does not contain <paramref name="except"/>, and answers those for
    /// <see cref="Show"/>.
    /// </summary>
    public List<FormLogic> HideAll(string except = "MaskForm")
    {
        var hidden = OpenForms.Where(form => form.Visible && !form.Request.AssetName.Contains(except, StringComparison.Ordinal)).ToList();
        hidden.ForEach(form => form.Visible = false);
        return hidden;
    }

    public void Show(IEnumerable<FormLogic> forms)
    {
        foreach (var form in forms)
        {
            form.Visible = !form.IsPaused;
        }
    }

    /// <summary>Closes every form as the application ends.</summary>
    public void Shutdown()
    {
        loading.Clear();
        deferred.Clear();
        foreach (var form in OpenForms.Reverse().ToArray())
        {
            if (form.IsOpen)
            {
                TakeDown(form, isShutdown: true, userData: null);
            }
        }
    }

    private void OnFailed(int serialId, string reason)
    {
        if (loading.Remove(serialId, out var request))
        {
            Log.Error($"The form '{request.AssetName}' cannot be opened: {reason}");
            Dropped?.Invoke(request);
        }
    }

    private void OnLoaded(int serialId, FormGroup group, object asset)
    {
        if (!loading.TryGetValue(serialId, out var request))
        {
            return;
        }

        var form = spares.Find(spare => spare.Request.AssetName == request.AssetName && spare.Group == group);
        var isNew = form is null;
        try
        {
            form ??= ((Template)asset).Instantiate(group.Root).Require<FormLogic>();
            (form.SerialId, form.Request, form.Group) = (serialId, request, group);
            if (isNew)
            {
                form.OnInit(request.UserData);
            }
        }
        catch (Exception error)
        {
            form?.Node.Destroy();
            OnFailed(serialId, error.ToString());
            return;
        }

        spares.Remove(form);
        loading.Remove(serialId);
        Present(form);
    }

    private void Present(FormLogic form)
    {
        // A form opens paused and covered, so that it hears of its first resume and reveal like any later one.
        form.IsOpen = form.IsPaused = form.IsCovered = true;
        form.Group.PutOnTop(form);
        form.Visible = true;
        Log.Guard(form.Request.UserData, form.OnOpen);
        form.Group.Refresh();
        if (form.IsOpen)
        {
            Opened?.Invoke(form);
        }
    }

    private void TakeDown(FormLogic form, bool isShutdown, object? userData)
    {
        form.IsOpen = false;
        form.Group.Remove(form);
        Log.Guard(() => form.OnClose(isShutdown, userData));
        form.Visible = false;
        justClosed.Add(form);
    }

    private void Update()
    {
        for (var i = 0; i < justClosed.Count; i++)
        {
            Log.Guard(justClosed[i].OnRecycle);
        }

        spares.AddRange(justClosed);
        justClosed.Clear();

        updating.Clear();
        foreach (var group in groups)
        {
            updating.AddRange(group.Forms);
        }

        foreach (var form in updating)
        {
            if (form is { IsOpen: true, IsPaused: false })
            {
                Log.Guard(form, static open => open.OnUpdate(Time.DeltaTime, Time.UnscaledDeltaTime));
            }
        }
    }
}
