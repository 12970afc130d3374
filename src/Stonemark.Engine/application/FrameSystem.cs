namespace Stonemark.Engine;

/// <summary>The places in a frame where a <see cref="FrameSystem"/> can run, in their order.</summary>
public enum FramePhase
{
    Input,
    Physics,
    Animation,
    Tweens,

    /// <summary>After destruction and before drawing: layout and sound.</summary>
    Presentation,
}

/// <summary>A part of the engine that takes one step a frame. Reach it with <see cref="Application.GetSystem{T}"/>.</summary>
public abstract class FrameSystem
{
    protected internal abstract FramePhase Phase { get; }

    protected internal abstract void Step();
}
