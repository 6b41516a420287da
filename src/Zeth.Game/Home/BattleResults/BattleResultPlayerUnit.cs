using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Toolkit.Helpers;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.Core.Text.Figures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.BattleResults;

/// <summary>One player's line on a result board: champion, level, scores, force stones and the friend button.</summary>
public sealed class BattleResultPlayerUnit : Component
{
    public const string Path = "UI/Home/BattleResult/Unit/BattleResultPlayerUnit";
    public const int CPU_STATUS_NUM = 1;

    /// <summary>Where the name stands in a row of the player's own team, which shows its champion larger.</summary>
    const float OwnStatusX = 150;

    static readonly Color GreyOut = new(0.5f, 0.5f, 0.5f, 1);

    public enum FriendStatus
    {
        NONE = 0,
        APPLIED = 1,
        FRIEND = 2,
    }

    public int viewerId { get; set; }
    public TeamType team { get; set; }
    public bool visible { get; set; }
    public FriendStatus friendStatus { get; set; }

    public required Label playerName { get; init; }
    public required Image characterImage { get; init; }
    public required Label battleLevel { get; init; }
    public required Label killCount { get; init; }
    public required Label assitCount { get; init; }
    public required Label deathCount { get; init; }
    public required Label forcestoneCount { get; init; }
    public required Button goApplyFriend { get; init; }
    public required Label goApplyFriendText { get; init; }
    public required Widget imgFriend { get; init; }
    public required Label imgFriendText { get; init; }
    public required Image levelImage { get; init; }
    public required Widget statusObj { get; init; }
    public required Widget playerImage { get; init; }
    public required Widget characterObj { get; init; }
    public required Widget paramBase { get; init; }

    public EventHandle eventHandle { get; } = new();

    public void RegistEvent(SceneObject receiver) => eventHandle.AddRecieVer(receiver);

    public void SetStatus(int viewerId, Unit unit, int totalForceStone, List<int> friendIds)
    {
        var champion = unit.param;
        SetPlayer(champion.GetIsNPC(), champion.GetUnitName(), viewerId, friendIds);
        characterImage.Sprite = SpriteLoader.LoadCharacterTalkIcon(champion.characterID, champion.skinID);
        var scores = champion.GetPlayerInfomation();
        battleLevel.Text = $"{champion.GetLevel()}";
        (killCount.Text, assitCount.Text, deathCount.Text) = (
            $"{scores.killCount}",
            $"{scores.assistCount}",
            $"{scores.deathCount}"
        );
        forcestoneCount.Text = Grouped(totalForceStone);
    }

    public void SetStatus(int viewerId, InGameReplayData record, int totalForceStone, List<int> friendIds)
    {
        bool isComputer = record.isNPC == CPU_STATUS_NUM;
        SetPlayer(isComputer, record.playerNameStr, viewerId, friendIds);
        characterImage.Sprite = SpriteLoader.LoadCharacterTalkIcon(record.characterId, record.skinId);
        battleLevel.Text = record.forceLevelStr;
        (killCount.Text, assitCount.Text, deathCount.Text) = (
            record.killCountStr,
            record.assistCountStr,
            record.deathCountStr
        );
        forcestoneCount.Text = Grouped(totalForceStone);
        // A replay's rows are watched, not met: the board that lists them comes after the replay's connection has
        // ended, so its rows never offer a friend request, whatever mode the connection was left in. A computer keeps
        // its caption and never wears the marker of a person.
        goApplyFriend.Active = false;
        imgFriend.Active = isComputer;
        playerImage.Active = !isComputer;
    }

    void SetPlayer(bool isComputer, string name, int id, List<int> friendIds)
    {
        if (isComputer)
        {
            goApplyFriend.Active = playerImage.Active = false;
            imgFriend.Active = true;
            imgFriendText.Text = GetMessageText(TextId.BATTLE_ENEMY_CPU);
            playerName.Text = name;
            return;
        }
        playerName.Text = name;
        goApplyFriend.Active = true;
        viewerId = id;
        imgFriend.Active = false;
        if (friendIds.Contains(viewerId))
            (goApplyFriend.Active, imgFriend.Active) = (false, true);
        if (viewerId == Certification.ViewerId)
            goApplyFriend.Active = imgFriend.Active = false;
        else
            playerImage.Active = false;
    }

    /// <summary>A row of the player's own team shows its champion at full size, its name moved clear of it.</summary>
    public void MyTeamSet()
    {
        statusObj.AnchoredPosition = statusObj.AnchoredPosition with { X = OwnStatusX };
        characterImage.LocalScale = Vector3.One;
    }

    public void PressApplyFriend() =>
        eventHandle.Publish<IBattleResultPlayerUnitReceiver>(receiver => receiver.CallBackApplyFriend(this));

    public void ApllyFriendGrayOut()
    {
        goApplyFriend.Color = goApplyFriendText.Color = GreyOut;
        goApplyFriend.Interactable = false;
    }
}
