/// <summary>A data asset holding one list; the asset hooks are empty for derived lists to fill in.</summary>
public abstract class BaseListSO<T>
{
    public List<T>? m_Details = new();

    public virtual void Awake() { }

    public virtual void OnEnable() { }

    public virtual void OnDisable() { }

    public virtual void OnDestroy() { }

    public T this[int index] => m_Details![index];

    public int Count => m_Details?.Count ?? 0;

    public void Add(T item) => m_Details?.Add(item);

    public void Remove(T item) => m_Details?.Remove(item);

    public void Clear() => m_Details?.Clear();
}
