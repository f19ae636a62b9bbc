namespace Vexgrove.Game.Profile;

/// <summary>Where the start-up chain of the loading scene stands (see <see cref="LoadingGame"/>).</summary>
public enum StartupState
{
    Choosing,
    Preparing,
    WaitingForInternet,
    Tuning,
    UpdateRequired,
    Downloading,
    Restoring,
    WaitingForMultiplayer,
    LoadingMenu,
    Stalled,
}
