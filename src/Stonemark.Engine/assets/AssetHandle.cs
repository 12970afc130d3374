namespace Stonemark.Engine;

/// <summary>Work of the catalogue that ends in a later frame. It never throws: a failure is its <see cref="Error"/>.</summary>
public abstract class AssetHandle(Task work)
{
    public bool IsDone => work.IsCompleted;

    public bool Succeeded => work.IsCompletedSuccessfully;

    public string? Error => work.Exception?.InnerException?.Message;

    /// <summary>False once released.</summary>
    public bool IsValid { get; private set; } = true;

    /// <summary>The result, for a holder that does not know its type.</summary>
    public abstract object? Outcome { get; }

    public void Release() => IsValid = false;
}

/// <summary>Work of the catalogue that yields a <typeparamref name="T"/>.</summary>
public class AssetHandle<T>(Task<T> work) : AssetHandle(work)
{
    /// <summary>Nothing until the work has succeeded, and again once the handle is released.</summary>
    public T? Result => Succeeded && IsValid ? work.Result : default;

    public override object? Outcome => Result;
}
