using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.survivor;

/// <summary>The stamina ring: drains while sprinting, refills otherwise, and ends the sprint when empty.</summary>
public partial class Sprint : MonoBehaviour
{
    /// <summary>Seconds a full ring lasts, and takes to refill from empty.</summary>
    public const float RingSeconds = 7f;

    public Image image;
    public MoverKitInputs input;
    public SprintButton sprintButton;

    protected override void Update() => SetSprintImage();

    public void SetSprintImage()
    {
        if (image == null || input == null) return;
        float step = Time.deltaTime / RingSeconds;
        if (input.sprint)
        {
            image.fillAmount -= step;
            if (image.fillAmount <= 0f && sprintButton != null) sprintButton.StopSprint();
        }
        else if (image.fillAmount < 1f) image.fillAmount += step;
    }
}
