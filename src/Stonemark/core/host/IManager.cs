namespace Stonemark;

/// <summary>A manager that has a start-up of its own to finish.</summary>
public interface IManager
{
    bool IsManagerReady();
}
