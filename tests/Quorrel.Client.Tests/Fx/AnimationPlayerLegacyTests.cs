/*
 * Exercises the animation manager's banks and frame cache, and the AnimationPlayer that plays
 * definitions found through them. Start sets up a LegacyStage and a client whose animation manager
 * is the Anims singleton, so banks registered on Anims.Instance are the ones the player searches.
 * Definition supplies a template that builds the animated object on demand. Start has to come
 * before Anims.Instance is used, as it does in each test.
 */
using KorvaneLib;
using Quorrel.Client.Tests.LegacyUI;
using Quorrel.Fx;

namespace Quorrel.Client.Tests.Fx;

public class AnimationPlayerLegacyTests
{
    private sealed class Anims : CommonAnimAnimationManager<Anims>;

    private sealed class AnimClient : GameClient
    {
        protected override IAnimationManager? SpawnAnimationManager() => Anims.Instance;
    }

    /// <summary>
    /// A bank over a fixed list. Keys are looked up without regard to case, the first of two equal
    /// keys wins, and an unknown key gives null, which HasBankAnimation turns into false.
    /// </summary>
    private sealed class ListBank(params AnimBundle.AnimationDefinition[] definitions) : AnimationBank
    {
        protected override void InitBank()
        {
        }

        protected override void CleanupBank()
        {
        }

        protected override string[] GetBankKeys() => [.. definitions.Select(definition => definition.AnimationKey)];

        protected override bool HasBankAnimation(string key) => GetBankAnimation(key) != null;

        protected override AnimBundle.AnimationDefinition? GetBankAnimation(string key) =>
            definitions.FirstOrDefault(definition => definition.AnimationKey.Equals(key, StringComparison.OrdinalIgnoreCase));
    }

    private sealed class Counter : AnimNotify
    {
        public int Runs { get; private set; }

        protected override void OnTiggerNotify() => Runs++;
    }

    /// <summary>
    /// Three frames at 30 per second last 0.1 seconds, so a run of 0.2 seconds passes the "half"
    /// event on the middle frame and the end of the clip, which is played once.
    /// </summary>
    private static readonly SpriteClip Spin = new("spin", new SpriteFrame("a"), new SpriteFrame("b", "half"), new SpriteFrame("c"))
    {
        FramesPerSecond = 30,
        Wrap = SpriteClipWrap.Once,
    };

    /// <summary>
    /// With withInstance false the template yields a bare object without an AnimationInstance,
    /// which the player has to refuse.
    /// </summary>
    private static AnimBundle.AnimationDefinition Definition(string key, bool withInstance = true) => new()
    {
        AnimationKey = key,
        UseSpriteAnimation = false,
        AnimationInstanceTemplate = new Template(key, () =>
        {
            var made = new SceneObject(key);
            if (withInstance)
            {
                made.Add(new SpriteAnimator { DefaultClip = Spin });
                made.Add(new Counter { BaseShoutData = { NotifyName = "half" } });
                made.Add(new AnimationInstance());
            }

            return made;
        }),
    };

    private static LegacyStage Start()
    {
        var stage = new LegacyStage();
        new SceneObject("GameClient").Add<AnimClient>();
        return stage;
    }

    [GameFact]
    public void Banks_answer_keys_the_later_one_first_and_a_list_stops_at_a_bank_registered_already()
    {
        using var stage = Start();
        var engine = stage.Engine;
        var manager = Anims.Instance;
        // The keys differ in case on purpose, and "Fx.Win" is also in the newer bank, so the
        // lookups below show both case folding and precedence.
        var older = new ListBank(Definition("Fx.Win"), Definition("fx.lose"));
        var newer = new ListBank(Definition("FX.WIN"));
        var third = new ListBank(Definition("fx.draw"));

        Assert.True(manager.RegisterBank(older));
        // newer is registered, then older is found to be registered already and the call gives up
        // with false. third is never reached, which is why "fx.draw" is unknown.
        Assert.False(manager.RegisterBanks([newer, older, third]));
        Assert.Same(newer, manager.GetBank("fx.win"));
        Assert.Null(manager.GetAnimation("fx.draw"));
        Assert.Same(older, manager.GetBank("Fx.Lose"));

        Assert.True(manager.UnregisterBank(newer));
        Assert.Same(older, manager.GetBank("fx.win"));
        // False is returned because newer was taken out before, yet older is still removed, so
        // "fx.lose" is gone afterwards.
        Assert.False(manager.UnregisterBanks([older, newer]));
        Assert.False(manager.HasAnimation("fx.lose"));
    }

    [GameFact]
    public void The_frame_cache_counts_its_users_and_keeps_no_clip_nobody_asked_for()
    {
        using var stage = Start();
        var engine = stage.Engine;
        var manager = Anims.Instance;
        var other = new SpriteClip("other", new SpriteFrame("a"));

        // The clip has not been read yet, so this 4 is dropped and the first read gives 0. That
        // read makes the clip known, and the 2 stored next is kept.
        manager.UpdateFrameCache(other, 4);
        Assert.Equal(0, manager.GetCachedFrame(other));
        manager.UpdateFrameCache(other, 2);
        Assert.Equal(2, manager.GetCachedFrame(other));
        manager.ClearFrameCache(other);
        manager.ClearFrameCache(other);
        // Two reads were made before, so this third clear is one more than the users counted, and
        // it must do no harm.
        manager.ClearFrameCache(other);
        Assert.Equal(0, manager.GetCachedFrame(other));
        Assert.Equal(0, manager.GetCachedFrame(null));
    }

    [GameFact]
    public void A_player_plays_an_instance_from_its_template_hides_its_sprite_and_tweens_back_before_cleaning_up()
    {
        using var stage = Start();
        var engine = stage.Engine;
        Anims.Instance.RegisterBank(new ListBank(Definition("fx.win"), Definition("fx.broken", withInstance: false)));
        var item = new SceneObject("Item");
        var sprite = item.Add(new ToolkitSprite());
        var player = item.Add(new AnimationPlayer());
        var heard = new List<string>();
        player.OnTriggerEvent += (name, _) => heard.Add(name);

        Assert.True(player.PlayAnimation("FX.Win"));
        var instance = player.CurrentAnimInstance!;
        Assert.Equal("AnimationInstance_FX.Win", instance.SceneObject.Name);
        Assert.False(sprite.Enabled);
        // Asking for the animation that is already current, even in other case, succeeds and keeps
        // the instance rather than building another.
        Assert.True(player.PlayAnimation("fx.win"));
        Assert.Same(instance, player.CurrentAnimInstance);

        engine.Run(0.2);
        Assert.Equal(["half", AnimationConstants.MANAGER_NOTIFIES_ANIM_END_2D], heard);
        Assert.Equal(1, instance.GetComponent<Counter>()!.Runs);

        var rest = instance.Transform;
        // Moves the instance away from its rest pose so that the tween back can be seen.
        rest.LocalScale = new Vector3(3, 3, 3);
        rest.LocalPosition = new Vector3(5, 6, 7);
        // Without force the player lets go of the instance at once, but the original sprite stays
        // hidden until the tween is over, between 0.1 and 0.2 seconds later.
        player.StopAnimation(false);
        Assert.Null(player.CurrentAnimInstance);
        Assert.False(sprite.Enabled);
        engine.Run(0.1);
        Assert.False(sprite.Enabled);
        engine.Run(0.1);
        // Scale returns to one and x and y to zero, while z keeps its 7. The transform can still
        // be read through the local variable although the instance has been destroyed.
        Assert.Equal((new Vector3(1, 1, 1), new Vector3(0, 0, 7)), (rest.LocalScale, rest.LocalPosition));
        Assert.True(sprite.Enabled);
        Assert.True(instance.IsDestroyed);

        Assert.False(player.PlayAnimation(""));
        Assert.False(player.PlayAnimation("fx.unknown"));
        // The key is known here but the built object is unusable, so an error is logged as well,
        // and the object must not be left behind as a child of the player.
        Assert.False(player.PlayAnimation("fx.broken"));
        engine.ExpectError("Can not play animation fx.broken!");
        Assert.Empty(item.Transform.Children);
    }

    [GameFact]
    public void An_instance_on_the_players_own_object_is_reset_on_stop_and_kept()
    {
        using var stage = Start();
        var engine = stage.Engine;
        Anims.Instance.RegisterBank(new ListBank(Definition("fx.win")));
        var item = new SceneObject("Item");
        item.Add(new SpriteAnimator { DefaultClip = Spin });
        // With a TriggerCount of 1 the counter can run only once between resets, so two runs over
        // two rounds prove that stopping resets the notifies.
        var counter = item.Add(new Counter { BaseShoutData = { NotifyName = "half", TriggerCount = 1 } });
        var instance = item.Add(new AnimationInstance());
        var player = item.Add(new AnimationPlayer { HideOriginalSprite = false });

        for (var round = 0; round < 2; round++)
        {
            Assert.True(player.PlayAnimation("fx.win"));
            // The instance already on the player's object is used in place of one built from the
            // template.
            Assert.Same(instance, player.CurrentAnimInstance);
            engine.Run(0.2);
            player.StopAnimation(force: true);
        }

        // Gives a delayed destruction the chance to happen before the instance is checked.
        engine.Step();
        Assert.False(instance.IsDestroyed);
        Assert.Equal(2, counter.Runs);
    }
}
