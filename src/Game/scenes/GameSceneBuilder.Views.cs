using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.content.models;

namespace SchoolEscape.Game.scenes;

public sealed partial class GameSceneBuilder
{
    /// <summary>Where the showcase of every prop and a machine stands: on the lawn outside the gate.</summary>
    public static readonly Vector3 ShowcaseCentre = new(0f, 0f, -25.5f);

    /// <summary>The named starting views; the overview is an aerial three-quarter view over the courtyard from the south-east.</summary>
    public static FreeCameraView ViewOf(string name) => name switch
    {
        "courtyard" => FreeCameraView.Looking(new Vector3(7f, 6f, -19f), new Vector3(-3f, 0f, -2f)),
        "classroom" => FreeCameraView.Looking(new Vector3(-5.6f, 2.7f, 12.6f), new Vector3(-11f, 0.6f, 18.5f)),
        "sports" => FreeCameraView.Looking(new Vector3(6f, 10f, -24f), new Vector3(20f, 0f, -1f)),
        "gate" => FreeCameraView.Looking(new Vector3(5f, 4.5f, -12f), new Vector3(0f, 0.8f, -22f)),
        "props" => FreeCameraView.Looking(ShowcaseCentre + new Vector3(0f, 2.4f, -7.4f), ShowcaseCentre + new Vector3(0f, 0.35f, 0f)),
        "machine" => FreeCameraView.Looking(ShowcaseCentre + new Vector3(10.6f, 1.9f, -2.6f), ShowcaseCentre + new Vector3(9.5f, 0.75f, 0f)),
        _ => FreeCameraView.Looking(new Vector3(22f, 29f, -37f), new Vector3(-3f, 0f, 0f)),
    };

    /// <summary>The twelve props in kind order and a machine, facing south towards the camera; for looking at the models.</summary>
    private static void BuildShowcase()
    {
        var root = new GameObject("Showcase");
        root.transform.position = ShowcaseCentre;
        for (int kind = 0; kind < PropModels.Count; kind++)
        {
            var prop = PropModels.Build(kind);
            prop.transform.SetParent(root.transform, false);
            prop.transform.localPosition = new Vector3((kind - (PropModels.Count - 1) / 2f) * 1.05f, 0f, 0f);
            prop.transform.localRotation = Quaternion.Euler(0f, 180f, 0f);
        }
        var machine = MachineModel.Build();
        machine.transform.SetParent(root.transform, false);
        machine.transform.localPosition = new Vector3(9.5f, 0f, 0f);
        machine.transform.localRotation = Quaternion.Euler(0f, 200f, 0f);
        machine.GetComponent<MachineScreen>().SetProgress(0.6f);
    }
}
