namespace Stonemark;

/// <summary>Something within a screen that the screen's view drives, and waits for.</summary>
public interface IViewDependency
{
    void Initialize(BaseView view);

    void Deinitialize(BaseView view);

    /// <summary>True while this still holds up the view's mount.</summary>
    bool IsMounting();

    bool IsUnmounting();
}
