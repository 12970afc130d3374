namespace Stonemark;

/// <summary>A stock of objects that are used again rather than made anew.</summary>
public interface IObjectPool<T>
{
    void Initialize();

    void Add(T item);

    void Remove(T item);

    void Clear();

    void DisableAllItems();

    List<T> GetItems();

    T GetItem();
}

/// <summary>Copies of a template under one container. One that is switched off is free; with none free, it grows.</summary>
public class BaseObjectPool<T> : IObjectPool<T>
    where T : Component
{
    private readonly List<T> pool = [];
    private readonly int poolSize;
    private readonly string containerName;
    private readonly Template template;
    private Transform? poolContainer;

    public BaseObjectPool(int poolSize, string containerName, Template template)
    {
        this.poolSize = poolSize;
        this.containerName = containerName;
        this.template = template;
        Initialize();
    }

    public void Initialize()
    {
        poolContainer = Scene.Current.Add(new SceneObject(containerName)).Transform;
        for (var i = 0; i < poolSize; i++)
        {
            Grow().SceneObject.SetActive(false);
        }
    }

    public void Add(T item) => pool.Add(item);

    public void Remove(T item) => pool.Remove(item);

    public void Clear() => pool.Clear();

    public void DisableAllItems()
    {
        foreach (var item in pool)
        {
            item.SceneObject.KillTweens();
            item.SceneObject.SetActive(false);
        }
    }

    public List<T> GetItems() => pool;

    /// <summary>A free copy, which stays free until the caller switches it on.</summary>
    public T GetItem() => pool.Find(static item => !item.SceneObject.IsActive) ?? Grow();

    /// <summary>That many different copies, switched on.</summary>
    public List<T> GetItems(int amount)
    {
        var items = new List<T>();
        while (items.Count < amount)
        {
            items.Add(GetItem());
            items[^1].SceneObject.SetActive(true);
        }

        return items;
    }

    private T Grow()
    {
        var item = template.Instantiate(poolContainer).Get<T>();
        pool.Add(item);
        return item;
    }
}
