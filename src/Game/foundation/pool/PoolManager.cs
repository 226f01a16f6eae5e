using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK.Global;

/// <summary>
/// The scene's pool of reusable objects made from templates, keyed by the template's name. Objects are made ahead,
/// handed out last-in first-out and refilled in the background one object per 0.6 s; they are never destroyed by the
/// pool. Misuse raises errors: this is the one component of the game that does.
/// </summary>
public class PoolManager : Component
{
    private const string NotInitializedText = "PoolManager is not initialized";
    private const string CopiesNotAllowedText = "Prefab based objects are only allowed";
    private const string NoSuchPoolText = "No such pool named ";
    private const string CapWarningFormat = "PoolManager: pool, named {0} exceed maximum object count {1}";
    private const int DefaultInitialCount = 2;
    private const int RefillRequestCount = 3;

    /// <summary>Print the debug listing.</summary>
    public bool showDebugs;

    [RunState]
    private static PoolManager? instance;

    /// <summary>Record when each object was handed out.</summary>
    public bool IsDebug;

    /// <summary>Snapshot of the objects in use, taken by the debug listing.</summary>
    public GameObject[] DebugArray = Array.Empty<GameObject>();

    /// <summary>Objects made since the pool started.</summary>
    public int TotalItemsCount;

    /// <summary>Objects handed out and not yet returned.</summary>
    public int ItemInUseCount;

    internal readonly Dictionary<string, List<GameObject>> storage = new();
    internal readonly Dictionary<GameObject, string> itemsInUse = new();
    internal readonly List<GameObject> activeItems = new();
    internal readonly Dictionary<GameObject, float> debugItemsInUse = new();
    internal readonly Dictionary<string, PoolConfig> poolConfigsByName = new();
    internal readonly List<PoolFillRequest> fillRequests = new();
    internal readonly PoolEventProcessor eventProcessor = new();
    private SlowUpdateProc? slowUpdateProc;
    private SlowUpdateProc? autoFillUpdateProc;

    // Numbered hand-outs, so a delayed return never takes back an object that went out again to someone else.
    private readonly Dictionary<GameObject, int> handOutNumbers = new();
    private int handOuts;

    /// <summary>The registered pool; fails when none is registered or it was destroyed.</summary>
    public static PoolManager Instance => instance ? instance! : throw new InvalidOperationException(NotInitializedText);

    protected override void Awake()
    {
        // A second pool keeps its timers but is not reachable through the accessor.
        if (!instance) instance = this;
        slowUpdateProc = new SlowUpdateProc(DebugListing, 10f);
        autoFillUpdateProc = new SlowUpdateProc(AutoFill, 0.6f);
    }

    protected override void FixedUpdate()
    {
        slowUpdateProc?.ProceedOnFixedUpdate();
        autoFillUpdateProc?.ProceedOnFixedUpdate();
    }

    // ---------------------------------------------------------------- taking

    public GameObject GetFromPool(GameObject template) => GetFromPool(template, Vector3.Zero, Quaternion.Identity);

    /// <summary>Registers the template with 2 objects when its name is not a pool yet, then takes one at the pose.</summary>
    public GameObject GetFromPool(GameObject template, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(template);
        InitPoolingTemplate(template, DefaultInitialCount);
        return GetFromPoolNotInitable(template.Name, position, rotation);
    }

    public T GetFromPool<T>(T template) where T : Component => GetFromPool(template, Vector3.Zero, Quaternion.Identity);

    public T GetFromPool<T>(T template, Vector3 position, Quaternion rotation) where T : Component
    {
        ArgumentNullException.ThrowIfNull(template);
        return GetFromPool(template.GameObject, position, rotation).GetComponent<T>()!;
    }

    /// <summary>Takes the template's <typeparamref name="T"/> component and continues as the component form.</summary>
    public T GetFromPool<T>(GameObject template) where T : Component
    {
        ArgumentNullException.ThrowIfNull(template);
        var component = template.GetComponent<T>() ?? throw new ArgumentException($"'{template.Name}' has no {typeof(T).Name}.", nameof(template));
        return GetFromPool(component);
    }

    public T GetFromPoolNotInitable<T>(string poolName, Vector3 position, Quaternion rotation) where T : class =>
        GetFromPoolNotInitable(poolName, position, rotation).GetComponent<T>()!;

    /// <summary>Takes an object from a registered pool by name (and, despite the name, initialises it).</summary>
    public GameObject GetFromPoolNotInitable(string poolName, Vector3 position, Quaternion rotation)
    {
        if (!poolConfigsByName.TryGetValue(poolName, out var config)) throw new InvalidOperationException(NoSuchPoolText + poolName);
        var vacant = storage[poolName];
        // An empty pool grows by one object at once; at the cap it cannot, and the request fails.
        if (vacant.Count == 0) CompleteRequest(new PoolFillRequest(vacant, config, 1));
        if (vacant.Count == 0) throw new InvalidOperationException(NoSuchPoolText + poolName);

        var obj = vacant[^1];
        obj.Transform.SetParent(null, !IsUiRect(obj));
        obj.Transform.SetPositionAndRotation(position, rotation);
        itemsInUse[obj] = poolName;
        activeItems.Add(obj);
        if (IsDebug) debugItemsInUse[obj] = Time.TimeSinceLevelLoad;
        vacant.RemoveAt(vacant.Count - 1);
        if (vacant.Count == 0) fillRequests.Add(new PoolFillRequest(vacant, config, RefillRequestCount));

        config.itemsInUse++;
        handOutNumbers[obj] = ++handOuts;
        obj.SetActive(true);
        foreach (var type in config.InitableComponents)
            foreach (var initable in InitablesOfType(obj, type)) initable.Init();
        ItemInUseCount++;
        return obj;
    }

    // ---------------------------------------------------------------- registering

    public void InitPoolingTemplate(Component template, int initialCount)
    {
        ArgumentNullException.ThrowIfNull(template);
        InitPoolingTemplate(template.GameObject, initialCount);
    }

    /// <summary>Registers a pool named after the template and makes its first objects; a known name does nothing.</summary>
    public void InitPoolingTemplate(GameObject template, int initialCount)
    {
        ArgumentNullException.ThrowIfNull(template);
        var poolName = template.Name;
        if (poolConfigsByName.ContainsKey(poolName)) return;
        // Only templates may found a pool, never copies made at run time.
        if (poolName.Contains("(Clone)", StringComparison.Ordinal)) throw new InvalidOperationException(CopiesNotAllowedText);

        var config = new PoolConfig(template, initialCount);
        foreach (var component in template.Components)
            if (component is IInitable) config.InitableComponents.Add(component.GetType());

        var holder = new GameObject(poolName + "_Pool");
        holder.Transform.SetParent(Transform, !IsUiRect(holder));
        holder.Transform.Position = Vector3.Zero;
        config.wrapper = holder;

        var vacant = new List<GameObject>(initialCount);
        storage[poolName] = vacant;
        for (var i = 0; i < config.InitialCount; i++) vacant.Add(MakeObject(config));
        poolConfigsByName[poolName] = config;
    }

    private GameObject MakeObject(PoolConfig config)
    {
        GameObject copy = null!;
        // Made and put to sleep in one batch, so a vacant copy does no work before its first hand-out.
        World.Require().Batch(() =>
        {
            copy = Instantiate(config.Template);
            copy.Transform.SetParent(config.wrapper!.Transform, !IsUiRect(copy));
            copy.Transform.Position = Vector3.Zero;
            copy.SetActive(false);
        });
        TotalItemsCount++;
        return copy;
    }

    // ---------------------------------------------------------------- refilling

    /// <summary>One refill step: makes at most one object, none at the cap (with a warning). Answers how many it made.</summary>
    internal int CompleteRequest(PoolFillRequest request)
    {
        var config = request.Config;
        var vacant = request.VacantObjects;
        if (config.itemsInUse >= config.MaximumCount)
        {
            Debug.LogWarning(string.Format(CultureInfo.InvariantCulture, CapWarningFormat, config.Template.Name, config.MaximumCount));
            return 0;
        }
        var target = Math.Min(config.MaximumCount, config.itemsInUse + vacant.Count + 1);
        var made = 0;
        while (made < target - config.itemsInUse - vacant.Count)
        {
            vacant.Add(MakeObject(config));
            made++;
        }
        return made;
    }

    /// <summary>Serves the head of the queue only; a head that cannot grow holds up the requests behind it.</summary>
    private void AutoFill()
    {
        if (fillRequests.Count == 0) return;
        var request = fillRequests[0];
        request.ToFillCount -= CompleteRequest(request);
        if (request.ToFillCount <= 0) fillRequests.RemoveAt(0);
    }

    // ---------------------------------------------------------------- returning

    public bool AddBeforeReturnEvent(Component? component, PoolEvent callback) => AddBeforeReturnEvent(component ? component!.GameObject : null, callback);

    /// <summary>Registers a callback for the object's next return; false for an object that is missing or not in use.</summary>
    public bool AddBeforeReturnEvent(GameObject? obj, PoolEvent callback)
    {
        if (!obj || !itemsInUse.ContainsKey(obj!)) return false;
        eventProcessor.AddBeforeReturnToPoolEvent(obj!, callback);
        return true;
    }

    public bool ReturnToPool(Component? component) => ReturnToPool(component ? component!.GameObject : null);

    /// <summary>
    /// Returns a handed-out object. An object not in use only answers whether it already lies under the pool
    /// (true) or is foreign (false); a missing one answers false.
    /// </summary>
    public bool ReturnToPool(GameObject? obj)
    {
        if (!obj) return false;
        var item = obj!;
        if (!itemsInUse.TryGetValue(item, out var poolName)) return item.Transform.IsChildOf(Transform);

        eventProcessor.InvokeBeforeReturnToPoolEvents(item);
        var config = poolConfigsByName[poolName];
        item.SetActive(false);
        config.itemsInUse--;
        foreach (var type in config.InitableComponents)
            foreach (var initable in InitablesOfType(item, type)) initable.DeInit();

        itemsInUse.Remove(item);
        activeItems.Remove(item);
        debugItemsInUse.Remove(item);
        handOutNumbers.Remove(item);
        storage[poolName].Add(item);
        item.Transform.SetParent(config.wrapper!.Transform, !IsUiRect(item));
        item.Transform.Position = Vector3.Zero;
        ItemInUseCount--;
        return true;
    }

    public bool ReturnToPoolWithDelay(Component? component, float timeDelay) => ReturnToPoolWithDelay(component ? component!.GameObject : null, timeDelay);

    /// <summary>Returns the object after <paramref name="timeDelay"/> seconds of game time; false when it is not in use.</summary>
    public bool ReturnToPoolWithDelay(GameObject? obj, float timeDelay)
    {
        if (!obj || !itemsInUse.ContainsKey(obj!)) return false;
        StartCoroutine(ReturnAfter(obj!, handOutNumbers[obj!], timeDelay));
        return true;
    }

    private IEnumerator ReturnAfter(GameObject obj, int handOut, float timeDelay)
    {
        yield return new WaitForSeconds(timeDelay);
        // Returned and handed out again meanwhile: it now belongs to someone else.
        if (handOutNumbers.TryGetValue(obj, out var current) && current == handOut) ReturnToPool(obj);
    }

    // ---------------------------------------------------------------- queries

    /// <summary>The template of the pool the object came from, or none when it is missing or not in use.</summary>
    public GameObject? TemplateOf(GameObject? obj)
    {
        if (!obj || !itemsInUse.TryGetValue(obj!, out var poolName)) return null;
        return poolConfigsByName[poolName].Template;
    }

    /// <summary>Writes the <typeparamref name="T"/> component of each object in use that has one, in hand-out order,
    /// until the array is full; answers how many it wrote.</summary>
    public int GetItemInUse<T>(T[] array) where T : class
    {
        ArgumentNullException.ThrowIfNull(array);
        var count = 0;
        foreach (var obj in activeItems)
        {
            if (count >= array.Length) break;
            var component = obj.GetComponent<T>();
            if (component is null) continue;
            array[count++] = component;
        }
        return count;
    }

    // ---------------------------------------------------------------- helpers

    private void DebugListing()
    {
        if (!IsDebug) return;
        DebugArray = activeItems.ToArray();
        var text = new StringBuilder();
        foreach (var obj in DebugArray)
        {
            debugItemsInUse.TryGetValue(obj, out var handedOutAt);
            text.Append(handedOutAt.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(obj.Name).Append('\n');
        }
        if (showDebugs) Debug.Log(text.ToString());
    }

    private static IEnumerable<IInitable> InitablesOfType(GameObject obj, Type type)
    {
        foreach (var component in obj.Components.ToArray())
            if (!component.IsDestroyed && type.IsInstanceOfType(component) && component is IInitable initable) yield return initable;
    }

    /// <summary>User-interface rectangles are re-parented without keeping their world position.</summary>
    private static bool IsUiRect(GameObject obj) => obj.GetComponent<RectTransform>() is not null;
}
