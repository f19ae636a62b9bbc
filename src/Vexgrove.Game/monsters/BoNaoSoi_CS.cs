namespace Vexgrove.Game.Monsters;

/// <summary>
/// The wolf boss's brain: the think loop plus the summons of its howl. Only the wolf whose chinhchu is
/// set howls; each howl raises TrieuHoi(19, 1), and the director calls up one more wolf.
/// </summary>
public sealed class BoNaoSoi_CS : BossThink
{
    public bool chinhchu = true;

    public event Action<int, int>? TrieuHoi;

    /// <summary>Raises the summon event (the howl's moves call it).</summary>
    public void Howl()
    {
        if (chinhchu) TrieuHoi?.Invoke(19, 1);
    }
}
