using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Game.Menu.Motion;

/// <summary>
/// A creature wandering among the points of its screen: every 5 s, when free, it either idles or
/// walks (2 s) to a random point and rests 2 s; a press while it is free sends it walking. Its
/// animator's "TrangThai" is 1 idle, 2 walking.
/// </summary>
public sealed class BoNaoCappaCS : Behaviour, IPointerClickHandler
{
    public const string Parameter = "TrangThai";

    public ListPointCappaCS _ListPointCappaCS = null!;
    public Animator amin = null!;
    public Transform _Transform = null!;
    public bool chophep = true;
    /// <summary>The picture that shows the animator's frames.</summary>
    public Image? image;

    /// <summary>The creature's frames: idle while "TrangThai" is 1, walking while it is 2.</summary>
    public static readonly string[] IdleFrames = ["cappa_idle_0", "cappa_idle_1", "cappa_idle_2", "cappa_idle_1", "cappa_idle_0", "cappa_idle_3"];
    public static readonly string[] WalkFrames = ["cappa_walk_0", "cappa_walk_1", "cappa_walk_2", "cappa_walk_3"];

    public static AnimatorController Controller { get; } = new AnimatorController("Cappa").Int(Parameter, 1)
        .State("idle", new AnimationClip("cappa_idle", 3, true, IdleFrames))
        .State("walk", new AnimationClip("cappa_walk", 8, true, WalkFrames))
        .AnyTransition("idle", AnimatorCondition.Equal(Parameter, 1))
        .AnyTransition("walk", AnimatorCondition.Equal(Parameter, 2));

    private bool _wandering, _walking;

    protected override void OnEnable() => Wander();

    protected override void Start() => Wander();

    // Hiding the screen stops its routines, a walk included: the creature then stands on the point the
    // walk began from, free again, and wanders anew the next time the screen shows.
    protected override void OnDisable()
    {
        _wandering = false;
        if (!_walking) return;
        _walking = false;
        chophep = true;
        amin.SetInteger(Parameter, 1);
        if (_Transform != null) transform.position = _Transform.position;
    }

    private void Wander()
    {
        if (_wandering || _ListPointCappaCS == null) return;
        _wandering = true;
        if (_Transform == null) _Transform = _ListPointCappaCS.ListPoint[10].transform;
        StartCoroutine(Loop());
    }

    private IEnumerator Loop()
    {
        var wait = new WaitForSeconds(5f);
        while (true)
        {
            if (chophep)
            {
                var a = GameRandom.Range(1, 3);
                amin.SetInteger(Parameter, a);
                if (a == 2) yield return Walk();
            }
            yield return wait;
        }
    }

    private IEnumerator Walk()
    {
        var list = _ListPointCappaCS.ListPoint;
        var to = list[GameRandom.Range(0, list.Count)].transform;
        chophep = false;
        _walking = true;
        transform.localScale = _Transform.position.X < to.position.X ? new Vector3(-4, 4, 0) : new Vector3(4, 4, 0);
        yield return MotionPath.Move(transform, _Transform, to, 2f, () => _Transform = to);
        yield return new WaitForSeconds(2f);
        amin.SetInteger(Parameter, 1);
        chophep = true;
        _walking = false;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!chophep) return;
        amin.SetInteger(Parameter, 2);
        StartCoroutine(Walk());
    }

    protected override void LateUpdate()
    {
        if (image is not null && amin.currentSprite is { } sprite && image.sprite != sprite) image.sprite = sprite;
    }

    public void Dichuyen(Transform skill, Transform Diemdau, Transform Diemcuoi, float times) =>
        StartCoroutine(MotionPath.Move(skill, Diemdau, Diemcuoi, times, () => _Transform = Diemcuoi));

    /// <summary>
    /// The creature under <paramref name="parent"/> with its stopping points (entry 10 is where it
    /// starts). It is drawn a quarter of its size and stands at scale 4, as its walk turns it by the
    /// sign of that scale.
    /// </summary>
    public static BoNaoCappaCS Build(Transform parent, IReadOnlyList<Vector2> points, float size = 36f)
    {
        var list = UiFactory.Rect("ListPointCappa", parent).gameObject.AddComponent<ListPointCappaCS>();
        ((RectTransform)list.transform).Stretch();
        for (var i = 0; i < points.Count; i++)
        {
            var p = UiFactory.Rect("Point" + i, list.transform);
            p.Place(UiKit.Centre, UiKit.Centre, points[i], Vector2.Zero);
            list.ListPoint.Add(p.gameObject);
        }
        var img = UiFactory.Image("BoNaoCappa", parent, IdleFrames[0]);
        img.preserveAspect = true;
        img.rectTransform.Place(UiKit.Centre, new Vector2(0.5f, 0.2f), points[Math.Min(10, points.Count - 1)], new Vector2(size, size));
        img.transform.localScale = new Vector3(4, 4, 0);
        var anim = img.gameObject.AddComponent<Animator>();
        anim.runtimeAnimatorController = Controller;
        var c = img.gameObject.AddComponent<BoNaoCappaCS>();
        c._ListPointCappaCS = list;
        c.amin = anim;
        c.image = img;
        return c;
    }
}
