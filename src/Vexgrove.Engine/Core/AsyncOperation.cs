namespace Vexgrove.Engine.Core;

/// <summary>A scene load in progress: progress reaches 0.9 once the scene is ready, and 1 when it is shown.</summary>
public sealed class AsyncOperation : YieldInstruction
{
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;
    internal int FrameStarted;
    public event Action<AsyncOperation>? completed;
    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
