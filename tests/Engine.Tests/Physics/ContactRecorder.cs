/*
 * Keeps enters and exits as text in call order and only counts stays, so a test can compare the
 * exact sequence whatever number of steps passes between them.
 */
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Tests.Physics;

/// <summary>Counts the trigger hooks it receives, per other collider's object name.</summary>
public sealed class ContactRecorder : MonoBehaviour
{
    public readonly List<string> Events = new();
    public int Stays;

    protected override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.name);
    protected override void OnTriggerStay(Collider other) => Stays++;
    /// <summary>
    /// A destroyed collider tests false here, so its name is not read.
    /// </summary>
    protected override void OnTriggerExit(Collider other) => Events.Add("exit " + (other ? other.name : "(gone)"));
}
