/*
 * Ties the status rows to the characters of the current match and puts the rows into their
 * starting state. GetGameSysPlayer must run first, with gameSys set: it fills the survivor fields
 * and their catalogue data, which SetAllModelInit reads for portraits and names, and the two
 * dictionaries, through which a status event finds its row. The row traAIPlayer serves two cases,
 * chosen by isHidden: the user's own survivor, or the fourth computer survivor.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Tweening;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.match;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.root;
using SchoolEscape.Game.survivor;
using SchoolEscape.Game.lang;

namespace SchoolEscape.Game.ui;

public partial class PlayerStatusPanel
{
    /// <summary>
    /// A row's children are reached by position, so these numbers must match their order in the
    /// hierarchy; the bar's fill is child 0 of child 4.
    /// </summary>
    public const int PortraitChild = 0;
    public const int HitChild = 1;
    public const int DownChild = 2;
    public const int DecodeChild = 3;
    public const int BarChild = 4;
    public const int NameChild = 5;
    public const string UserName = "我";

    /// <summary>Binds the rows to this match's characters and gives each computer survivor its catalogue entry.</summary>
    public void GetGameSysPlayer()
    {
        var game = GameManager.Instance;
        // The panel outlives every match: rows of an earlier match's characters would keep that whole scene alive.
        aiPlayerDic.Clear();
        chaPlayerDic.Clear();
        // A slot with no survivor gives null here, which keeps it out of the dictionary and later
        // hides its row.
        aIPlayer1 = ComputerSurvivor(0);
        aIPlayer2 = ComputerSurvivor(1);
        aIPlayer3 = ComputerSurvivor(2);
        if (game.isHidden)
        {
            chaPlayer = gameSys.player != null ? gameSys.player.GetComponent<CharacterManager>() : null;
            playerData = Catalogue(game.currentHideIndex);
        }
        else
        {
            aIPlayer4 = ComputerSurvivor(3);
            if (aIPlayer4 != null) aIPlayer4.gameObject.SetActive(true);
        }

        Record(aIPlayer1, traAIPlayer1);
        Record(aIPlayer2, traAIPlayer2);
        Record(aIPlayer3, traAIPlayer3);
        if (game.isHidden)
        {
            if (chaPlayer != null) chaPlayerDic[chaPlayer] = traAIPlayer;
        }
        else Record(aIPlayer4, traAIPlayer);
    }

    /// <summary>Portraits and names, every mark hidden and every bar full.</summary>
    public void SetAllModelInit()
    {
        bool survivorSide = GameManager.Instance.isHidden;
        InitComputerRow(aIPlayer1, traAIPlayer1);
        InitComputerRow(aIPlayer2, traAIPlayer2);
        InitComputerRow(aIPlayer3, traAIPlayer3);
        if (!survivorSide)
        {
            InitComputerRow(aIPlayer4, traAIPlayer);
            return;
        }
        // Without a CharacterManager on the player object the user's row is hidden and the steps
        // below are skipped.
        traAIPlayer.gameObject.SetActive(chaPlayer != null);
        if (chaPlayer == null) return;
        SetText(traAIPlayer.GetChild(NameChild), LanguageManager.getLanguageText(UserName));
        if (playerData != null) Portrait(traAIPlayer).sprite = AssetManager.instance.GetIconSprite2D(playerData.iconGameDir);
        ResetRow(traAIPlayer);
    }

    /// <summary>
    /// Gives null past the end of the list, as for index 2 with two survivors. Otherwise it sets
    /// the catalogue data on the component, which the portrait, the name and later renames read.
    /// </summary>
    private AiPlayer ComputerSurvivor(int index)
    {
        var list = gameSys.aiPlayers;
        if (index >= list.Count || list[index] == null) return null;
        var player = list[index].GetComponent<AiPlayer>();
        var game = GameManager.Instance;
        if (player != null) player.data = Catalogue(Teammates.Character(index, game.isHidden, game.currentHideIndex));
        return player;
    }

    /// <summary>
    /// Gives null when the catalogue is not loaded or lacks the index; the row then keeps the
    /// portrait it had.
    /// </summary>
    private static CharacterData Catalogue(int index)
    {
        var catalogue = CharacterDataManager.instance;
        if (catalogue == null || catalogue.characterDic == null) return null;
        return catalogue.characterDic.TryGetValue(index, out var data) ? data : null;
    }

    /// <summary>
    /// The null check is needed because a dictionary throws on a null key.
    /// </summary>
    private void Record(AiPlayer player, RectTransform row)
    {
        if (player != null) aiPlayerDic[player] = row;
    }

    // A match with fewer survivors than rows leaves the spare rows hidden.
    private void InitComputerRow(AiPlayer player, RectTransform row)
    {
        row.gameObject.SetActive(player != null);
        if (player == null) return;
        if (player.data != null)
        {
            Portrait(row).sprite = AssetManager.instance.GetIconSprite2D(player.data.iconGameDir);
            SetText(row.GetChild(NameChild), LanguageManager.getLanguageText(player.data.chineseName));
        }
        ResetRow(row);
    }

    /// <summary>
    /// Clears marks left from an earlier match, since the same rows are used again.
    /// </summary>
    private static void ResetRow(RectTransform row)
    {
        Mark(row, HitChild).SetActive(false);
        Mark(row, DownChild).SetActive(false);
        Mark(row, DecodeChild).SetActive(false);
        Fill(row).PlayFillAmount(1f, 0.01f);
    }

    private static Image Portrait(Transform row) => row.GetChild(PortraitChild).GetComponent<Image>();

    private static GameObject Mark(Transform row, int child) => row.GetChild(child).gameObject;

    /// <summary>The fill image of a row's health bar.</summary>
    public static Image Fill(Transform row) => row.GetChild(BarChild).GetChild(0).GetComponent<Image>();
}
