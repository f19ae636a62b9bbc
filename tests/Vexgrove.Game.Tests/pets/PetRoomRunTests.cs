using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Realtime;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Pets;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Game.Tests.Run;

/// <summary>The companions in a room of the real room service: ours spawned for everyone and owned by us, the peer's one a copy that only follows its owner's calls.</summary>
public sealed partial class RoomRunTests
{
    private List<RpcCalled> PeerHeard(int viewId, string method) => _peer.Seen<RpcCalled>(c => c.ViewId == viewId && c.Method == method);

    [Fact]
    public void Our_dog_is_spawned_for_the_room_owned_by_us_and_tells_its_facing_only_when_it_turns()
    {
        PlayerPrefs.SetFloat(ServerKeys.Key("Id_PetSelect{0}"), 11f);
        PlayerPrefs.SetFloat(ServerKeys.Key("Pet_ratran{0}"), 1f);
        EnterRun(weAreMaster: true, new PropertyTable { ["Type"] = "DauTruong", ["Map"] = 1 });
        Until(() => EngineObject.FindObjectOfType<BoNaoDogCS>() is not null, "our dog");
        var dog = EngineObject.FindObjectOfType<BoNaoDogCS>()!;
        var view = dog.GetComponent<NetworkView>()!;
        Assert.True(view.IsMine);
        var made = _peer.WaitFor<ObjectInstantiated>(o => o.ViewId == view.ViewID);
        Assert.Equal((PetTemplates.DogName, RealtimeClient.LocalActorNumber, 0f, 0f), (made.Template, made.Owner, made.X, made.Y));
        Assert.Same(Hero, dog.Player);

        // The owner far to the left for two seconds: the dog runs that way, pushing and turning at every
        // step, but the room hears a facing only when it changes (at most the spawn's and this one).
        List<object?> Heard() => PeerHeard(view.ViewID, nameof(PetBrain.SetFlipCuoi)).Select(c => c.Args![0]).ToList();
        Hero.transform.position = dog.transform.position - new Vector3(60f, 0f, 0f);
        _host.StepSeconds(2f);
        Until(() => Heard() is [.., false], "the dog's facing at the peer");
        _host.StepSeconds(0.5f);
        var left = Heard();
        Assert.InRange(left.Count, 1, 2);
        Assert.Equal(false, left[^1]);
        Hero.transform.position = dog.transform.position + new Vector3(60f, 0f, 0f);
        _host.StepSeconds(2f);
        Until(() => Heard().Count > left.Count, "the dog's turn at the peer");
        _host.StepSeconds(0.5f);
        Assert.Equal([.. left, true], Heard());

        // Its attack plays on every copy.
        dog.HanhDongCan();
        Until(() => PeerHeard(view.ViewID, nameof(BoNaoDogCS.SetAnimCan)).Count == 1, "the dog's attack at the peer");
        _host.StepSeconds(0.3f);
        Assert.True(dog.TiaLua!.activeSelf);
    }

    [Fact]
    public void Our_dragons_breath_is_a_room_object_of_ours_that_its_owner_removes_for_everyone_when_it_ends()
    {
        PlayerPrefs.SetFloat(ServerKeys.Key("Id_PetSelect{0}"), 11f);
        PlayerPrefs.SetFloat(ServerKeys.Key("Pet_ratran{0}"), 2f);
        EnterRun(weAreMaster: false, new PropertyTable { ["Type"] = "DauTruong", ["Map"] = 1 });
        Until(() => EngineObject.FindObjectOfType<BoNaoRongLV2>() is not null, "our dragon");
        var dragon = EngineObject.FindObjectOfType<BoNaoRongLV2>()!;
        var view = dragon.GetComponent<NetworkView>()!;
        Assert.Equal(PetTemplates.Dragon(0), _peer.WaitFor<ObjectInstantiated>(o => o.ViewId == view.ViewID).Template);
        dragon.HanhDongCan();
        Until(() => PeerHeard(view.ViewID, nameof(BoNaoRongLV2.SetAnimCan)).Count == 1, "the breath's call at the peer");
        Until(() => _peer.Has<ObjectInstantiated>(o => o.Template == PetTemplates.BreathName), "the breath at the peer");
        var breath = _peer.Seen<ObjectInstantiated>(o => o.Template == PetTemplates.BreathName)[0];
        Assert.Equal(RealtimeClient.LocalActorNumber, breath.Owner);
        Assert.True(NetworkView.Find(breath.ViewId)!.IsMine);
        // The breath's clip ends it: the owner asks every copy, and the owner's copy takes it out of the room.
        Until(() => _peer.Has<ObjectDestroyed>(d => d.ViewId == breath.ViewId), "the breath gone for the peer");
        Assert.Single(PeerHeard(breath.ViewId, "DeafectedKill"));
        Assert.Null(NetworkView.Find(breath.ViewId));
    }

    [Fact]
    public void The_peers_companions_here_never_think_and_play_only_their_owners_calls()
    {
        EnterRun(weAreMaster: true, new PropertyTable { ["Type"] = "DauTruong", ["Map"] = 1 });
        Assert.Null(EngineObject.FindObjectOfType<PetBrain>()); // no pet deployed here
        int dragonView = _peer.FirstViewId + 1, dogView = _peer.FirstViewId + 2;
        _peer.Send(new InstantiateObject { ViewId = dragonView, Template = PetTemplates.Dragon(3), X = 3f, Y = 0f });
        _peer.Send(new InstantiateObject { ViewId = dogView, Template = PetTemplates.DogName, X = -3f, Y = 0f });
        Until(() => NetworkView.Find(dragonView) is not null && NetworkView.Find(dogView) is not null, "the peer's companions here");
        var dragon = NetworkView.Find(dragonView)!.GetComponent<BoNaoRongLV2>()!;
        var dog = NetworkView.Find(dogView)!.GetComponent<BoNaoDogCS>()!;
        _host.StepSeconds(2f);
        Assert.Null(dragon.Player);
        Assert.Equal(0, dragon.Counter);
        Assert.Equal(new Vector3(3f, 0f, 0f), dragon.transform.position);

        _peer.Call(dragonView, nameof(PetBrain.SetFlipCuoi), true);
        Until(() => dragon.Flipped, "the dragon mirrored by its owner");
        // The breath animation is the owner's alone: this copy makes no breath (the owner's breath comes as its own object).
        _peer.Call(dragonView, nameof(BoNaoRongLV2.SetAnimCan));
        _host.StepSeconds(1.5f);
        Assert.Equal(0, dragon.Breaths);
        Assert.Null(EngineObject.FindObjectOfType<Vexgrove.Game.Skills.Effects.PhunLuaRongCS>());
        // The dog's attack plays here too.
        _peer.Call(dogView, nameof(BoNaoDogCS.SetAnimCan));
        Until(() => dog.TiaLua!.activeSelf, "the peer's dog's rays here");
    }
}
