using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Profile;

namespace Vexgrove.Game.Scenes;

/// <summary>
/// Keeps the loading card in step with the start-up chain: the server choice while choosing, then the
/// progress (the bar moves toward the chain's value and shows it in percent); the chain itself shows
/// the error and update panels.
/// </summary>
public sealed class LoadingSceneView : Behaviour
{
    public LoadingGame Loading = null!;
    public GameObject Choice = null!;
    public GameObject Progress = null!;
    public Slider Bar = null!;
    public Text Percent = null!;

    protected override void Start()
    {
        Loading.StateChanged += _ => Refresh();
        Refresh();
    }

    protected override void Update()
    {
        if (!Progress.activeSelf) return;
        var share = Bar.maxValue <= 0 ? 0 : Math.Clamp(Loading.giatri / Bar.maxValue, 0f, 1f);
        Percent.text = ((int)MathF.Round(share * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    private void Refresh()
    {
        var choosing = Loading.State == StartupState.Choosing;
        Choice.SetActive(choosing);
        Progress.SetActive(!choosing && Loading.State != StartupState.Stalled && Loading.State != StartupState.UpdateRequired);
    }
}
