using System.Collections;
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Run;

/// <summary>
/// The run clock: mm:ss of the seconds counted since the scene began, one tick per second of game
/// time. Disabling stops it and enabling again resumes from where it stood.
/// </summary>
public sealed class CountTimeGame : Behaviour
{
    public Text Times = null!;
    public float timenow;
    private Coroutine? _clock;

    protected override void OnEnable() => _clock = StartCoroutine(Clock());

    protected override void OnDisable()
    {
        if (_clock is not null) StopCoroutine(_clock);
        _clock = null;
    }

    /// <summary>"mm:ss"; the minutes wrap to 00 after 59, as the clock shows only two digits of them.</summary>
    public static string Format(float seconds)
    {
        var whole = (long)Math.Floor(seconds);
        var minutes = whole / 60 % 60;
        var secs = whole % 60;
        return minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + secs.ToString("00", CultureInfo.InvariantCulture);
    }

    private IEnumerator Clock()
    {
        float next = Time.time;
        while (true)
        {
            if (Times != null) Times.text = Format(timenow);
            timenow += 1;
            next += 1f;
            // A wait resumes on the first frame at or after its deadline, so a fresh second from every
            // resume would lose up to a frame per tick (a minute behind after an hour). The clock waits
            // for the next whole second since it began instead; the slack absorbs the frame times' sum
            // landing a hair short of the mark.
            yield return new WaitForSeconds(Math.Max(0f, next - Time.time - Slack));
        }
    }

    private const float Slack = 0.001f;
}
