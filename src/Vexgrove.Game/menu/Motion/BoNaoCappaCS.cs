using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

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

    protected override void Start()
    {
        _Transform = _ListPointCappaCS.ListPoint[10].transform;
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
        transform.localScale = _Transform.position.X < to.position.X ? new Vector3(-4, 4, 0) : new Vector3(4, 4, 0);
        yield return MotionPath.Move(transform, _Transform, to, 2f, () => _Transform = to);
        yield return new WaitForSeconds(2f);
        amin.SetInteger(Parameter, 1);
        chophep = true;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!chophep) return;
        amin.SetInteger(Parameter, 2);
        StartCoroutine(Walk());
    }

    public void Dichuyen(Transform skill, Transform Diemdau, Transform Diemcuoi, float times) =>
        StartCoroutine(MotionPath.Move(skill, Diemdau, Diemcuoi, times, () => _Transform = Diemcuoi));
}
