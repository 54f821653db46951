/*
 * Lends out effect and thrown-prop objects by path and takes them back for reuse. Each path has a
 * list that holds only idle objects: a Get method takes the first one, or builds one from the
 * template when the list is empty, and the matching Recycle method appends it again. Between the
 * two calls the caller holds the object, and it must return it under the same path.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.progress;

public partial class AssetManager
{
    /// <summary>An effect named <paramref name="path"/>, placed under the parent at the local position and shown.</summary>
    public GameObject GetEffect(string path, Transform parent, Vector3 pos)
    {
        if (!effectDic.TryGetValue(path, out var list))
        {
            list = new List<GameObject>();
            effectDic.Add(path, list);
        }
        GameObject obj;
        if (list.Count > 0)
        {
            obj = list[0];
            if (parent != null) obj.transform.SetParent(parent, false);
            obj.transform.localPosition = pos;
        }
        else
        {
            obj = CreateFromTemplate("Effect/" + path);
            // The empty list stays registered, so a later call for this path just tries the
            // template again.
            if (obj == null) return null;
            // A new object passes through the empty list so that the RemoveAt(0) below serves both
            // branches.
            list.Add(obj);
            if (parent != null) obj.transform.SetParent(parent, false);
            obj.transform.localPosition = pos;
            obj.name = path;
        }
        obj.SetActive(true);
        list.RemoveAt(0);
        return obj;
    }

    public void RecycleEffect(string path, GameObject obj)
    {
        obj.transform.SetParent(GameObject.Find("EffectPoint")?.transform, false);
        obj.SetActive(false);
        if (!effectDic.TryGetValue(path, out var list))
        {
            list = new List<GameObject>();
            effectDic.Add(path, list);
        }
        list.Add(obj);
    }

    /// <summary>
    /// Gives null when the path has no template, so callers must check the result.
    /// </summary>
    public GameObject GetThrowProp(string path, Vector3 pos, Transform parent)
    {
        if (!throwPropDic.TryGetValue(path, out var list))
        {
            list = new List<GameObject>();
            throwPropDic.Add(path, list);
        }
        GameObject obj;
        if (list.Count > 0)
        {
            obj = list[0];
            obj.transform.localPosition = pos;
        }
        else
        {
            obj = CreateFromTemplate("ThrowProp/" + path);
            if (obj == null) return null;
            list.Add(obj);
            if (parent != null) obj.transform.SetParent(parent, false);
            obj.transform.localPosition = path == "stars" ? new Vector3(0.2f, 0f, 0f) : pos;
            obj.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
            obj.name = path;
        }
        obj.SetActive(true);
        list.RemoveAt(0);
        return obj;
    }

    public void RecycleThrowProp(string path, GameObject obj, bool isRig)
    {
        obj.transform.SetParent(GameObject.Find("ThrowPropList")?.transform, true);
        obj.transform.localPosition = Vector3.zero;
        // Gravity and speed are cleared so that an idle prop neither falls nor keeps the motion of
        // its last throw; GetThrowProp does not switch physics back on, so the thrower has to.
        // With isRig true the object must carry a Rigidbody.
        if (isRig)
        {
            var body = obj.GetComponent<Rigidbody>();
            body.useGravity = false;
            body.isKinematic = true;
            body.velocity = Vector3.zero;
            body.angularVelocity = Vector3.zero;
        }
        Log.Info(path);
        // The path must already have a list, which GetThrowProp creates on the first request for
        // it.
        throwPropDic[path].Add(obj);
    }
}
