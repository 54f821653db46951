using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.ui;

public partial class GamePanel
{
    /// <summary>One decoding mark per machine slot, over the slots after the decoded ones.</summary>
    public GameObject[] decodingMachie = new GameObject[5];

    /// <summary>Marks as many slots after the lit ones as machines are being decoded now.</summary>
    public void ShowDecoding(int decoding)
    {
        for (int i = 0; i < decodingMachie.Length; i++)
        {
            var mark = decodingMachie[i];
            if (mark == null) continue;
            bool shown = i >= repairIndex && i < repairIndex + decoding;
            if (mark.activeSelf != shown) mark.SetActive(shown);
        }
    }
}
