/*
 * Rewrites only the name labels after a language change, looking each name up again from the
 * characters bound to the rows, so bars and marks keep their state.
 */
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.root;
using SchoolEscape.Game.lang;

namespace SchoolEscape.Game.ui;

public partial class PlayerStatusPanel : ILanguageListener
{
    /// <summary>The rows' names again, in the language just chosen.</summary>
    public void OnLanguageChanged()
    {
        var game = GameManager.Instance;
        if (game == null || gameSys == null) return;
        Rename(aIPlayer1, traAIPlayer1);
        Rename(aIPlayer2, traAIPlayer2);
        Rename(aIPlayer3, traAIPlayer3);
        // The shared row names the fourth computer survivor when the user is not a survivor,
        // otherwise the user.
        if (!game.isHidden) Rename(aIPlayer4, traAIPlayer);
        else if (chaPlayer != null) SetText(traAIPlayer.GetChild(NameChild), LanguageManager.getLanguageText(UserName));
    }

    private void Rename(AiPlayer player, RectTransform row)
    {
        if (player != null && player.data != null && row != null)
            SetText(row.GetChild(NameChild), LanguageManager.getLanguageText(player.data.chineseName));
    }
}
