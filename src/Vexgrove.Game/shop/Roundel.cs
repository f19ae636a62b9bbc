using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Tween;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Game.Shop;

/// <summary>One piece of a <see cref="Roundel"/>: its picture, label, amount, weight and place on the wheel.</summary>
public sealed class WheelPiece
{
    public string Icon = "";
    public string Label = "";
    public int Amount;
    public float Chance;
    public int Index;
}

/// <summary>
/// A prize wheel: pieces laid out round a disc that turns several whole turns to the piece drawn,
/// easing out, under a fixed pointer at the top. <see cref="Spin"/> draws by the pieces' weights with
/// the game's random source (offline wheels); <see cref="SpinTo"/> turns to a piece someone else
/// drew (the lucky wheel turns to the server's piece). Either does nothing while a spin runs; at the
/// end the spinning mark clears, <see cref="onSpinEndEvent"/> runs with the piece, and both events
/// are cleared, so every spin sets its own.
/// </summary>
public sealed class Roundel : Behaviour
{
    public float spinDuration = 3f;
    public int spinTurns = 5;
    public readonly List<WheelPiece> wheelPieces = [];
    public Action? onSpinStartEvent;
    public Action<WheelPiece>? onSpinEndEvent;
    public Action? onTick;

    public RectTransform Disc = null!;
    private readonly List<Image> _icons = [];
    private readonly List<Text?> _labels = [];

    public bool IsSpinning { get; private set; }

    /// <summary>The wheel's angle of piece <paramref name="index"/> under the pointer.</summary>
    public float AngleOf(int index) => 360f * index / Math.Max(1, wheelPieces.Count);

    public static Roundel Build(string name, Transform parent, IReadOnlyList<WheelPiece> pieces, float diameter, bool showLabels = false)
    {
        var rim = UiFactory.Image(name, parent, UiStyle.ChipGold);
        rim.raycastTarget = false;
        var r = rim.gameObject.AddComponent<Roundel>();
        r.wheelPieces.AddRange(pieces);
        var disc = UiFactory.Image("Disc", rim.transform, UiStyle.ChipRound);
        disc.raycastTarget = false;
        disc.rectTransform.Stretch(diameter * 0.03f, diameter * 0.03f, diameter * 0.03f, diameter * 0.03f);
        r.Disc = disc.rectTransform;
        var n = pieces.Count;
        var radius = diameter * 0.36f;
        for (var i = 0; i < n; i++)
        {
            var p = pieces[i];
            p.Index = i;
            // Piece i sits at the top when the disc has turned by AngleOf(i).
            var a = MathF.PI / 2 - 2 * MathF.PI * i / n;
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            var seat = UiFactory.Image("Seat" + i, r.Disc, UiStyle.ChipRound, i % 2 == 0 ? UiStyle.Gold : UiStyle.Mana);
            seat.raycastTarget = false;
            seat.rectTransform.Place(UiKit.Centre, UiKit.Centre, at, new Vector2(diameter * 0.19f, diameter * 0.19f));
            var slot = UiFactory.Image("Piece" + i, r.Disc, UiStyle.Slot);
            slot.raycastTarget = false;
            slot.rectTransform.Place(UiKit.Centre, UiKit.Centre, at, new Vector2(diameter * 0.15f, diameter * 0.15f));
            var icon = UiFactory.Image("Icon", slot.transform, p.Icon);
            icon.preserveAspect = true;
            icon.raycastTarget = false;
            icon.rectTransform.Stretch(8, 8, 8, 8);
            r._icons.Add(icon);
            Text? label = null;
            if (showLabels)
            {
                label = UiKit.Plain("Label", slot.transform, p.Label, UiStyle.SizeBody, UiStyle.Gold);
                label.fontStyle = FontStyle.Bold;
                label.outlineWidth = 2;
                label.outlineColor = new Color(0, 0, 0, 1);
                label.rectTransform.Place(new Vector2(0.5f, 0f), UiKit.Centre, new Vector2(0, 2), new Vector2(diameter * 0.2f, 30));
            }
            r._labels.Add(label);
            if (p.Amount > 1)
            {
                var amount = UiKit.Plain("Amount", slot.transform, ShopUi.N(p.Amount), UiStyle.SizeSmall * 0.8f, UiStyle.TextColor);
                amount.outlineWidth = 2;
                amount.outlineColor = new Color(0, 0, 0, 1);
                amount.rectTransform.Place(new Vector2(0.5f, 0f), UiKit.Centre, new Vector2(0, 4), new Vector2(diameter * 0.2f, 24));
            }
        }
        var hub = UiFactory.Image("Hub", rim.transform, UiStyle.ChipGold);
        hub.raycastTarget = false;
        hub.rectTransform.Place(UiKit.Centre, UiKit.Centre, Vector2.Zero, new Vector2(diameter * 0.2f, diameter * 0.2f));
        var pointer = UiFactory.Image("Pointer", rim.transform, "icon_arrow", UiStyle.Health);
        pointer.raycastTarget = false;
        pointer.rectTransform.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(0, 6), new Vector2(64, 64));
        pointer.transform.localRotationZ = -90f;
        rim.rectTransform.sizeDelta = new Vector2(diameter, diameter);
        return r;
    }

    /// <summary>Shows the pieces' current icons and labels (after someone rewrote them).</summary>
    public void SetDataPiece()
    {
        for (var i = 0; i < wheelPieces.Count && i < _icons.Count; i++)
        {
            _icons[i].sprite = wheelPieces[i].Icon;
            if (_labels[i] is { } l) l.text = wheelPieces[i].Label;
        }
    }

    /// <summary>Draws a piece by cumulative weight with the game's random source and turns to it.</summary>
    public void Spin()
    {
        if (IsSpinning || wheelPieces.Count == 0) return;
        var weights = wheelPieces.Select(p => p.Chance).ToList();
        SpinTo(ChestDraws.WheelPiece(weights, new EngineDraws()));
    }

    /// <summary>Turns several whole turns to piece <paramref name="index"/>.</summary>
    public void SpinTo(int index)
    {
        if (IsSpinning || index < 0 || index >= wheelPieces.Count) return;
        IsSpinning = true;
        onSpinStartEvent?.Invoke();
        var from = Disc.transform.localRotationZ % 360f;
        var target = AngleOf(index) + 360f * spinTurns;
        var lastTick = from;
        var step = 360f / wheelPieces.Count;
        Tweens.Value(from, target, spinDuration, z =>
        {
            Disc.transform.localRotationZ = z;
            if (MathF.Abs(z - lastTick) >= step) { lastTick = z; onTick?.Invoke(); }
        }).SetEase(Ease.OutQuart).OnComplete(() =>
        {
            Disc.transform.localRotationZ = AngleOf(index);
            IsSpinning = false;
            var end = onSpinEndEvent;
            onSpinStartEvent = null;
            onSpinEndEvent = null;
            end?.Invoke(wheelPieces[index]);
        });
    }

    private sealed class EngineDraws : IDrawSource
    {
        public int Range(int min, int maxExclusive) => GameRandom.Range(min, maxExclusive);
    }
}
