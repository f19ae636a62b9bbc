using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Profile;

namespace Vexgrove.Game.Scenes;

/// <summary>
/// Keeps the loading card in step with the start-up chain: the server choice while choosing, then the
/// progress (the bar rolls toward the chain's value within a quarter of a second and shows it in
/// percent); the chain itself shows the error and update panels.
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

    private float _shown;

    protected override void LateUpdate()
    {
        if (!Progress.activeSelf) return;
        var target = Math.Clamp(Loading.giatri, 0f, Bar.maxValue);
        _shown = target < _shown ? target : Math.Min(target, _shown + Bar.maxValue * 4f * Time.unscaledDeltaTime);
        Bar.value = _shown;
        Bar.fillRect!.gameObject.SetActive(_shown > 0.01f);
        var share = Bar.maxValue <= 0 ? 0 : _shown / Bar.maxValue;
        Percent.text = ((int)MathF.Round(share * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    private void Refresh()
    {
        var choosing = Loading.State == StartupState.Choosing;
        Choice.SetActive(choosing);
        Progress.SetActive(!choosing && Loading.State != StartupState.Stalled && Loading.State != StartupState.UpdateRequired);
    }
}
