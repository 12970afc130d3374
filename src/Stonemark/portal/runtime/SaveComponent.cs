namespace Stonemark.LootwellPortal.Scripts.Core;

/// <summary>One store in the portal's save chain. By itself it only passes the text on.</summary>
public abstract class SaveComponent(SaveComponent? decoratedComponent)
{
    public virtual void Save(string json) => decoratedComponent?.Save(json);

    public virtual string? Load() => decoratedComponent?.Load();
}

/// <summary>The place to start from when adding another store to the chain.</summary>
public sealed class AdditionalSaveHandlerTemplate(SaveComponent? decoratedComponent) : SaveComponent(decoratedComponent);

/// <summary>The file in the data folder. When loading, a store further down the chain wins over it.</summary>
public sealed class LocalSaveHandler(SaveComponent? decoratedComponent) : SaveComponent(decoratedComponent)
{
    public const string FileName = "/LootwellData.json";

    public override void Save(string json)
    {
        try
        {
            Platform.Current.Files.WriteText(FileName, json);
        }
        catch (IOException exception)
        {
            Log.Error($"The portal's save cannot be written: {exception.Message}");
        }

        base.Save(json);
    }

    public override string Load()
    {
        if (base.Load() is { Length: > 0 } text)
        {
            return text;
        }

        try
        {
            return Platform.Current.Files.ReadSmallText(FileName);
        }
        catch (IOException exception)
        {
            Log.Warning(exception.Message);
            return "";
        }
    }
}
