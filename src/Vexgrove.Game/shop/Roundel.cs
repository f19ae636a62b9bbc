using System.Numerics;
using Vexgrove.Engine.Audio;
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
    public float Chance = 500000f;
    public int Index;
    /// <summary>Cumulative weight up to and including this piece.</summary>
    public double _weight;
}

/// <summary>
/// The prize wheel shared by the lucky wheel and the skill wheel: pieces laid out clockwise from the
/// pointer at the top, a divider line between neighbours, a weighted draw, and a spin of
/// 2 x <see cref="spinDuration"/> whole turns (easing in and out, through every turn) that stops
/// within three quarters of half a piece of the chosen piece's centre, so never on a line. A tick
/// sounds at every second half-piece of travel. <see cref="Spin"/> draws by weight with the wheel's
/// own generator; <see cref="SpinTo"/> turns to a piece drawn elsewhere (the server's). Either does
/// nothing while a spin runs; at the end the chosen piece goes to <see cref="onSpinEndEvent"/> and
/// both actions are cleared.
/// </summary>
public sealed class Roundel : Behaviour
{
    public const string TickClip = "Sfx/tick";
    /// <summary>
    /// The gold rim with its lamps, and the round segment that makes both the turning disc (tinted
    /// dark) and each piece's wedge (filled radially by one piece's share). Both are round and lit
    /// from the centre, so the turning disc looks the same at every angle.
    /// </summary>
    public const string RimSprite = "wheel_rim", WedgeSprite = "wheel_piece";
    public static readonly Color DiscTint = Color.FromHex("#161B2A");
    /// <summary>Wedge tints, alternating round the wheel; an odd count ends on the third so no two neighbours match.</summary>
    public static readonly Color[] WedgeTints = [Color.FromHex("#2A3352"), Color.FromHex("#48558C"), Color.FromHex("#3A4677")];

    public AudioSource? audioSource;
    public AudioClip? tickAudioClip;
    public float volume = 0.5f;
    public float pitch = 1f;
    /// <summary>Seconds of one spin (whole seconds in the lucky wheel; the skill wheel spins 2.2 s).</summary>
    public float spinDuration = 8;
    public float wheelSize = 1f;
    public readonly List<WheelPiece> wheelPieces = [];
    public readonly List<RectTransform> List_piece = [];
    public Action? onSpinStartEvent;
    public Action<WheelPiece>? onSpinEndEvent;
    /// <summary>Also run with every tick (a wheel may add its own sound).</summary>
    public Action? onTick;
    public Vector2 pieceMinSize = new(81, 146), pieceMaxSize = new(144, 213);
    public int piecesMin = 2, piecesMax = 12;
    public float pieceAngle, halfPieceAngle, halfPieceAngleWithPaddings;
    public double accumulatedWeight;
    public readonly List<int> nonZeroChancesIndices = [];
    /// <summary>The wheel's own generator of uniform doubles in [0, 1), seeded from the game's random source.</summary>
    public Random rand = new(GameRandom.Range(0, int.MaxValue));

    /// <summary>The disc that turns, and the containers of the faces and the lines.</summary>
    public RectTransform wheelCircle = null!, wheelPiecesParent = null!, linesParent = null!, wedgesParent = null!;
    /// <summary>The radius at which the faces stand.</summary>
    public float faceRadius;

    /// <summary>Ticks played so far (the sound may be off).</summary>
    public int Ticks { get; private set; }

    private bool _isSpinning, _started, _showLabels;
    private float _diameter;

    /// <summary>Start-up, when the wheel first becomes active: angles, the faces and lines, the weights.</summary>
    protected override void Start() => StartUp();

    public void StartUp()
    {
        if (_started) return;
        _started = true;
        (pieceAngle, halfPieceAngle, halfPieceAngleWithPaddings) = Angles(wheelPieces.Count);
        Generate(_diameter, _showLabels);
        CalculateWeightsAndIndices();
    }

    public bool IsSpinning => _isSpinning;

    public void OnSpinStart(Action action) => onSpinStartEvent = action;

    public void OnSpinEnd(Action<WheelPiece> action) => onSpinEndEvent = action;

    /// <summary>Degrees per piece (360 div n), half of it, and how far from a centre the disc may stop.</summary>
    public static (float piece, float half, float padded) Angles(int n)
    {
        float piece = 360 / Math.Max(1, n);
        var half = piece * 0.5f;
        return (piece, half, half - half * 0.25f);
    }

    /// <summary>The face size for <paramref name="n"/> pieces, from the largest (fewest pieces) to the smallest.</summary>
    public static Vector2 FaceSize(int n, Vector2 min, Vector2 max, int piecesMin = 2, int piecesMax = 12)
    {
        var s = piecesMin == piecesMax ? 0f : Math.Clamp((float)(n - piecesMin) / (piecesMax - piecesMin), 0f, 1f);
        var t = 1f - s;
        return new Vector2(min.X + (max.X - min.X) * t, min.Y + (max.Y - min.Y) * t);
    }

    /// <summary>Computes the cumulative weights, the indices and the live pieces; logs when every chance is 0.</summary>
    public void CalculateWeightsAndIndices()
    {
        accumulatedWeight = 0;
        nonZeroChancesIndices.Clear();
        for (var i = 0; i < wheelPieces.Count; i++)
        {
            var p = wheelPieces[i];
            accumulatedWeight += p.Chance;
            p._weight = accumulatedWeight;
            p.Index = i;
            if (p.Chance > 0) nonZeroChancesIndices.Add(i);
        }
        if (nonZeroChancesIndices.Count == 0) Log.Error("You can't set all pieces chance to zero");
    }

    /// <summary>The first piece whose cumulative weight reaches r = u x total; 0 when none does.</summary>
    public int GetRandomPieceIndex(double u)
    {
        var r = u * accumulatedWeight;
        for (var i = 0; i < wheelPieces.Count; i++)
            if (wheelPieces[i]._weight >= r) return i;
        return 0;
    }

    /// <summary>Draws a piece by weight with the wheel's generator and turns to it.</summary>
    public void Spin()
    {
        if (_isSpinning || wheelPieces.Count == 0) return;
        StartUp();
        var index = GetRandomPieceIndex(rand.NextDouble());
        if (wheelPieces[index].Chance == 0 && nonZeroChancesIndices.Count > 0)
            index = nonZeroChancesIndices[GameRandom.Range(0, nonZeroChancesIndices.Count)];
        Turn(index);
    }

    /// <summary>Turns to piece <paramref name="index"/>, drawn elsewhere.</summary>
    public void SpinTo(int index)
    {
        if (_isSpinning || index < 0 || index >= wheelPieces.Count) return;
        StartUp();
        Turn(index);
    }

    /// <summary>The disc's landing angle for a piece: within the padded half angle of its centre.</summary>
    public float LandingAngle(int index)
    {
        var angle = -(pieceAngle * index);
        var rightOffset = (angle - halfPieceAngleWithPaddings) % 360f;
        var leftOffset = (angle + halfPieceAngleWithPaddings) % 360f;
        return GameRandom.Range(leftOffset, rightOffset);
    }

    private void Turn(int index)
    {
        _isSpinning = true;
        onSpinStartEvent?.Invoke();
        var piece = wheelPieces[index];
        var target = -(LandingAngle(index) + 720f * spinDuration);
        var from = wheelCircle.localRotationZ;
        var prevAngle = Wrap(from);
        var currentAngle = prevAngle;
        var onTheLine = false;
        Tweens.Value(from, target, spinDuration, z =>
        {
            wheelCircle.localRotationZ = z;
            if (MathF.Abs(prevAngle - currentAngle) >= halfPieceAngle)
            {
                if (onTheLine) Tick();
                prevAngle = currentAngle;
                onTheLine = !onTheLine;
            }
            currentAngle = Wrap(z);
        }).SetEase(Ease.InOutQuart).OnComplete(() =>
        {
            wheelCircle.localRotationZ = target;
            _isSpinning = false;
            onSpinEndEvent?.Invoke(piece);
            onSpinStartEvent = null;
            onSpinEndEvent = null;
        });
    }

    private static float Wrap(float z) => ((z % 360f) + 360f) % 360f;

    private void Tick()
    {
        Ticks++;
        audioSource?.PlayOneShot(tickAudioClip);
        onTick?.Invoke();
    }

    /// <summary>Redraws every face from its piece (picture, label, amount); the weights stay.</summary>
    public void SetDataPiece()
    {
        for (var i = 0; i < List_piece.Count && i < wheelPieces.Count; i++) Fill(List_piece[i], wheelPieces[i]);
    }

    private static void Fill(RectTransform face, WheelPiece p)
    {
        var icon = face.GetChild(0).GetComponent<Image>()!;
        icon.sprite = p.Icon;
        face.GetChild(1).GetComponent<Text>()!.text = p.Label;
        face.GetChild(2).GetComponent<Text>()!.text = p.Amount > 1 ? ShopUi.N(p.Amount) : "";
    }

    /// <summary>
    /// A wheel of <paramref name="diameter"/> reference units under <paramref name="parent"/>: the rim,
    /// the disc with a face per piece (picture, label, amount) and a line between neighbours, the hub
    /// and the pointer; the angles and weights computed.
    /// </summary>
    public static Roundel Build(string name, Transform parent, IReadOnlyList<WheelPiece> pieces, float diameter, bool showLabels = false)
    {
        var rim = UiFactory.Image(name, parent, RimSprite);
        rim.raycastTarget = false;
        rim.rectTransform.sizeDelta = new Vector2(diameter, diameter);
        var r = rim.gameObject.AddComponent<Roundel>();
        r.wheelPieces.AddRange(pieces);
        var disc = UiFactory.Image("Disc", rim.transform, WedgeSprite, DiscTint);
        disc.raycastTarget = false;
        disc.rectTransform.Stretch(diameter * 0.07f, diameter * 0.07f, diameter * 0.07f, diameter * 0.07f);
        r.wheelCircle = disc.rectTransform;
        r.wedgesParent = UiFactory.Rect("Wedges", disc.transform);
        r.wedgesParent.Stretch(diameter * 0.015f, diameter * 0.015f, diameter * 0.015f, diameter * 0.015f);
        r.linesParent = UiFactory.Rect("Lines", disc.transform);
        r.linesParent.Place(UiKit.Centre, UiKit.Centre, Vector2.Zero, Vector2.Zero);
        r.wheelPiecesParent = UiFactory.Rect("Pieces", disc.transform);
        r.wheelPiecesParent.Place(UiKit.Centre, UiKit.Centre, Vector2.Zero, Vector2.Zero);
        r.faceRadius = diameter * 0.3f;
        r._diameter = diameter;
        r._showLabels = showLabels;

        var hub = UiFactory.Image("Hub", rim.transform, UiStyle.ChipGold);
        hub.raycastTarget = false;
        hub.rectTransform.Place(UiKit.Centre, UiKit.Centre, Vector2.Zero, new Vector2(diameter * 0.16f, diameter * 0.16f));
        var pointer = UiFactory.Image("Pointer", rim.transform, "icon_arrow", UiStyle.Health);
        pointer.raycastTarget = false;
        pointer.rectTransform.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(0, 6), new Vector2(64, 64));
        pointer.transform.localRotationZ = -90f;

        r.audioSource = rim.gameObject.AddComponent<AudioSource>();
        r.audioSource.playOnAwake = false;
        r.tickAudioClip = AudioClip.Load(TickClip);
        r.audioSource.clip = r.tickAudioClip;
        r.audioSource.volume = r.volume;
        r.audioSource.pitch = r.pitch;
        rim.transform.localScale = new Vector3(r.wheelSize, r.wheelSize, 1);
        return r;
    }

    private void Generate(float diameter, bool showLabels)
    {
        var n = wheelPieces.Count;
        var size = FaceSize(n, pieceMinSize, pieceMaxSize, piecesMin, piecesMax) * (diameter / 580f);
        var lineLength = diameter * 0.41f;
        for (var i = 0; i < n; i++)
        {
            // The face is only a frame for its picture and texts; the lines mark the pieces.
            var face = UiFactory.Image("Piece" + i, wheelPiecesParent, UiStyle.White, new Color(0, 0, 0, 0));
            face.raycastTarget = false;
            var rt = face.rectTransform;
            rt.Place(UiKit.Centre, UiKit.Centre, Rotated(new Vector2(0, faceRadius), -pieceAngle * i), size);
            rt.localRotationZ = -pieceAngle * i;
            var icon = UiFactory.Image("Icon", rt);
            icon.preserveAspect = true;
            icon.raycastTarget = false;
            icon.rectTransform.Place(UiKit.Top, UiKit.Top, new Vector2(0, -size.Y * 0.16f), new Vector2(size.X * 0.72f, size.X * 0.72f));
            var label = UiKit.Plain("Label", rt, "", UiStyle.SizeBody * diameter / 580f * 1.4f, UiStyle.Gold);
            label.fontStyle = FontStyle.Bold;
            label.outlineWidth = 2;
            label.outlineColor = new Color(0, 0, 0, 1);
            label.raycastTarget = false;
            label.rectTransform.Place(UiKit.Bottom, UiKit.Bottom, new Vector2(0, size.Y * 0.22f), new Vector2(size.X * 1.3f, 30));
            label.gameObject.SetActive(showLabels);
            // A thin outline: at this size a thick one eats the digits.
            var amount = UiKit.Plain("Amount", rt, "", UiStyle.SizeSmall * diameter / 580f, UiStyle.TextColor);
            amount.fontStyle = FontStyle.Bold;
            amount.outlineWidth = 1;
            amount.outlineColor = new Color(0, 0, 0, 1);
            amount.raycastTarget = false;
            // A wheel that shows labels (the skill wheel) keeps its amounts to itself.
            amount.gameObject.SetActive(!showLabels);
            amount.rectTransform.Place(UiKit.Bottom, UiKit.Bottom, new Vector2(0, size.Y * 0.06f), new Vector2(size.X * 1.3f, 26));
            List_piece.Add(rt);
            Fill(rt, wheelPieces[i]);

            // The piece's wedge: a radial sweep from the line before it to its own line. The piece
            // angle is a whole number of degrees, so the first wedge also takes what n of them leave.
            var (from, span) = WedgeOf(i, n, pieceAngle, halfPieceAngle);
            var wedge = UiFactory.Image("Wedge" + i, wedgesParent, WedgeSprite, WedgeTint(i, n));
            wedge.raycastTarget = false;
            wedge.type = ImageType.Filled;
            wedge.fillMethod = FillMethod.Radial360;
            wedge.fillOrigin = 2;
            wedge.fillClockwise = true;
            wedge.fillAmount = span / 360f;
            wedge.rectTransform.Stretch();
            wedge.rectTransform.localRotationZ = from;

            var lineAngle = -(pieceAngle * i + halfPieceAngle);
            var line = UiFactory.Image("Line" + i, linesParent, UiStyle.White, UiStyle.Gold with { a = 0.8f });
            line.raycastTarget = false;
            line.rectTransform.Place(UiKit.Centre, UiKit.Centre, Rotated(new Vector2(0, lineLength / 2), lineAngle), new Vector2(4, lineLength));
            line.rectTransform.localRotationZ = lineAngle;
        }
    }

    /// <summary>
    /// Wedge <paramref name="i"/> of <paramref name="n"/>: the turn of its counter-clockwise edge (the
    /// line before it, within -180..180) and its width clockwise from there, in degrees. The first
    /// wedge runs from the last line round to its own, so the wedges cover the whole disc.
    /// </summary>
    public static (float from, float span) WedgeOf(int i, int n, float pieceAngle, float halfPieceAngle)
    {
        var before = i == 0 ? n - 1 : i - 1;
        var from = -(pieceAngle * before + halfPieceAngle);
        var span = i == 0 ? 360f - pieceAngle * (n - 1) : pieceAngle;
        return (Wrap(from + 180f) - 180f, span);
    }

    /// <summary>The tint of wedge <paramref name="i"/> of <paramref name="n"/>: two alternate, the last of an odd count takes the third.</summary>
    public static Color WedgeTint(int i, int n) => n % 2 == 1 && i == n - 1 && n > 1 ? WedgeTints[2] : WedgeTints[i % 2];

    /// <summary>A point turned by <paramref name="degrees"/> about the origin (counter-clockwise for positive).</summary>
    public static Vector2 Rotated(Vector2 p, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var (s, c) = MathF.SinCos(a);
        return new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
    }
}
