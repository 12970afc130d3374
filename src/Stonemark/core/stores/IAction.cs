namespace Stonemark;

/// <summary>A command: a class without state whose one job is to carry out its payload.</summary>
public interface IAction<in TPayload>
{
    static virtual void Execute(TPayload payload)
    {
    }
}
