// A sprite animation: frame names shown one after another at frameRate, looping or holding the last
// frame, with events at given times. A frame name is either a sprite name or a "category/label" key that
// the object's SpriteLibrary turns into the sprite of the current skin.
namespace Vexgrove.Engine.Animation;

public sealed class AnimationClip
{
    public string name { get; set; } = "";
    public string[] frames { get; set; } = Array.Empty<string>();
    public float frameRate { get; set; } = 12f;
    public bool loop { get; set; } = true;
    public List<AnimationEvent> events { get; set; } = new();

    public AnimationClip() { }

    public AnimationClip(string name, float frameRate, bool loop, params string[] frames)
    {
        this.name = name;
        this.frameRate = frameRate;
        this.loop = loop;
        this.frames = frames;
        Validate();
    }

    public float length => frames.Length / frameRate;

    /// <summary>An event at the start of a frame (frame 0 is the first).</summary>
    public AnimationClip AddEvent(int frame, string functionName)
    {
        if (frame < 0 || frame > frames.Length) throw new ArgumentOutOfRangeException(nameof(frame), $"clip '{name}': frame {frame} is outside 0..{frames.Length}");
        events.Add(new AnimationEvent(frame / frameRate, functionName));
        return this;
    }

    public void Validate()
    {
        if (frames.Length == 0) throw new ArgumentException($"clip '{name}' has no frames");
        if (!(frameRate > 0f) || !float.IsFinite(frameRate)) throw new ArgumentException($"clip '{name}': frameRate must be positive, got {frameRate}");
        for (int i = 0; i < frames.Length; i++)
            if (string.IsNullOrEmpty(frames[i])) throw new ArgumentException($"clip '{name}': frame {i} has no sprite name");
        foreach (var e in events)
        {
            if (string.IsNullOrEmpty(e.functionName)) throw new ArgumentException($"clip '{name}': an event has no function name");
            if (e.time < 0f || e.time > length + 1e-4f) throw new ArgumentException($"clip '{name}': event '{e.functionName}' at {e.time}s lies outside the clip (length {length}s)");
        }
    }

    /// <summary>The frame shown at time t into the clip.</summary>
    public int FrameAt(float t)
    {
        int i = (int)MathF.Floor(t * frameRate + 1e-4f);
        if (loop) return ((i % frames.Length) + frames.Length) % frames.Length;
        return Math.Clamp(i, 0, frames.Length - 1);
    }
}
