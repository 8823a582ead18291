/*
 * Shows one passive skill as a frame, a trigger icon and a count of uses. Initialize picks the
 * sprites and reads the status already in the room variable; from OnAwake on, each
 * PetStatusChangeSignal fetches the player's status anew. Both paths run UpdatePetStatus before
 * UpdateUses, because the count is read from the stored petStatus. A signal may come before
 * Initialize, while playerId is still empty, and then no status is stored.
 */
using System.Globalization;
using Quorrel.Application.DataProviders;
using Quorrel.Assets;
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.RoomVars;

namespace Quorrel.Pets;

/// <summary>A pet skill's icon: what sets it off, the currency it pays in, and how often it has acted in this match.</summary>
public sealed class PetSkillIconView : Actor
{
    internal CanvasText? currentUses;
    internal ImageBinding? abilityFrameImage;
    internal ImageBinding? abilityIconImage;
    internal Sprite? softCurrencyFrame;
    internal Sprite? hardCurrencyFrame;
    internal Sprite? rerollFrame;
    internal Sprite? petExperienceFrame;
    internal Sprite? rollOneIcon;
    internal Sprite? rollTwoIcon;
    internal Sprite? rollThreeIcon;
    internal Sprite? rollFourIcon;
    internal Sprite? rollFiveIcon;
    internal Sprite? rollSixIcon;
    internal Sprite? killIcon;
    internal Sprite? killFriendIcon;
    internal Sprite? overtakeIcon;
    internal Sprite? safeIcon;
    internal Sprite? goalIcon;

    private readonly OnDemandServiceBridge<IPetStatusProvider> petStatusProvider = new();
    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();
    private PetPassiveSkill? petPassiveSkill;
    private string playerId = "";
    private IPetStatus? petStatus;
    private SignalToken? petStatusChangeToken;

    /// <summary>-1 while nothing is known of the skill's uses.</summary>
    public int Uses { get; private set; } = -1;

    public void Initialize(PetPassiveSkill skill, long playerId)
    {
        // GetPlayerPetStatus looks players up by text, so the key is made without regard to the
        // device's culture.
        this.playerId = playerId.ToString(CultureInfo.InvariantCulture);
        petPassiveSkill = skill;
        // The reroll type is tested before the currency, so such a skill gets the reroll frame
        // whatever it pays in; a currency not listed falls to the soft one.
        abilityFrameImage?.Sprite = skill.Type == nameof(PassiveType.IN_GAME_REROLL) ? rerollFrame : skill.ParsedCurrency switch
        {
            CurrencyParser.ParsedCurrency.PetExperience => petExperienceFrame,
            CurrencyParser.ParsedCurrency.Credits => hardCurrencyFrame,
            _ => softCurrencyFrame,
        };
        ShowTrigger(skill);
        // A status that arrived before this icon was set up would otherwise stay unseen until the
        // next change signal.
        if (petStatusProvider.Service.PetStatusRoomVariable is { } statuses)
        {
            UpdatePetStatus(statuses);
        }

        UpdateUses();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        petStatusChangeToken = signalBus.Service.Subscribe<PetStatusChangeSignal>(signal =>
        {
            UpdatePetStatus(signal.PetStatusRoomVariable);
            UpdateUses();
        });
    }

    protected override void OnDie()
    {
        if (petStatusChangeToken is { } token)
        {
            signalBus.Service.Unsubscribe(token);
            petStatusChangeToken = null;
        }

        base.OnDie();
    }

    private void ShowTrigger(PetPassiveSkill skill)
    {
        // Only the first trigger is drawn. With none, the icon keeps its sprite and Initialize
        // still goes on to the uses.
        if (skill.Triggers is not [var first, ..])
        {
            CoreLogger.Gameplay.Warning("Trying to update passive skills with no trigger");
            return;
        }

        // A side effect that is not listed here shows as a kill, so a new one needs its own case.
        abilityIconImage?.Sprite = PetTriggerMapper.GetSideEffect(first.Uid) switch
        {
            MovementSideEffect.ARRIVED_TO_END => goalIcon,
            MovementSideEffect.MOVE_TO_SAFE => safeIcon,
            MovementSideEffect.KILL_FRIEND => killFriendIcon,
            MovementSideEffect.OVERTAKE => overtakeIcon,
            MovementSideEffect.CONSUME_DICE_1 => rollOneIcon,
            MovementSideEffect.CONSUME_DICE_2 => rollTwoIcon,
            MovementSideEffect.CONSUME_DICE_3 => rollThreeIcon,
            MovementSideEffect.CONSUME_DICE_4 => rollFourIcon,
            MovementSideEffect.CONSUME_DICE_5 => rollFiveIcon,
            MovementSideEffect.CONSUME_DICE_6 => rollSixIcon,
            _ => killIcon,
        };
    }

    private void UpdatePetStatus(IPetStatusRoomVariable statuses)
    {
        if (playerId.Length > 0)
        {
            petStatus = statuses.GetPlayerPetStatus(playerId);
        }
    }

    private void UpdateUses()
    {
        var uid = petPassiveSkill?.Uid;
        // A missing status, list or entry gives -1, which hides the label below; an entry with an
        // Amount of 0 is shown as 0.
        Uses = petStatus?.PetPassiveExecutionsInfos?.Find(info => info.PassiveUid == uid)?.Amount ?? -1;
        if (currentUses is { } label)
        {
            label.Text = Uses.ToStringLocale();
            label.SceneObject.SetActive(Uses >= 0);
        }
    }
}
