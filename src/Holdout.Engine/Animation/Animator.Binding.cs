/*
 * Ties the controller's clips to the scene: joint names become indices into parallel arrays, so
 * sampling and writing a pose need no name look-ups. Animate calls Bind before Evaluate whenever
 * Ready has taken a controller anew, since Ready clears _bound. The joints' local pose at that
 * moment becomes the rest pose that Write adds the sampled offsets to.
 */
using System.Numerics;

namespace Holdout.Engine;

public sealed partial class Animator
{
    private bool _bound;
    private Transform?[] _joints = Array.Empty<Transform?>();
    private Transform?[] _jointParents = Array.Empty<Transform?>();
    private Quaternion[] _restRot = Array.Empty<Quaternion>();
    private Vector3[] _restPos = Array.Empty<Vector3>();
    private Quaternion[] _outRot = Array.Empty<Quaternion>();
    private Vector3[] _outPos = Array.Empty<Vector3>();
    /// <summary>
    /// For a clip, entry i is the joint index that its curve i moves.
    /// </summary>
    private readonly Dictionary<AnimationClip, int[]> _curveJoints = new();
    private int _rootJoint = -1;
    private ClipEventTargets? _events;

    private void Bind()
    {
        _bound = true;
        var names = new List<string>();
        foreach (var clip in _controller!.Clips)
        foreach (var c in clip.Curves)
            if (!names.Contains(c.Joint))
                names.Add(c.Joint);
        var n = names.Count;
        _joints = new Transform?[n];
        _jointParents = new Transform?[n];
        _restRot = new Quaternion[n];
        _restPos = new Vector3[n];
        _outRot = new Quaternion[n];
        _outPos = new Vector3[n];
        _rootJoint = names.IndexOf("Root");
        for (var j = 0; j < n; j++)
        {
            // The name "." stands for the animator's own object. A name that is not found leaves
            // null, which keeps its index but is skipped by Write.
            var t = names[j] == "." ? Transform : Transform.FindDeep(names[j]);
            _joints[j] = t;
            _jointParents[j] = t?.Parent;
            _restRot[j] = t?.LocalRotation ?? Quaternion.Identity;
            _restPos[j] = t?.LocalPosition ?? Vector3.Zero;
        }
        _curveJoints.Clear();
        foreach (var clip in _controller.Clips)
            _curveJoints[clip] = clip.Curves.Select(c => names.IndexOf(c.Joint)).ToArray();
        for (var i = 0; i < _layers.Length; i++)
        {
            var old = _layers[i];
            // Ready made the layers with a joint count of 0, so they are rebuilt for n joints.
            // Weight and play head are carried over because SetLayerWeight or Play may have run
            // before the first frame.
            var fresh = new AnimatorLayerState(old.Def, n)
            {
                Weight = old.Weight,
                State = old.State,
                Norm = old.Norm,
                Fresh = old.Fresh,
            };
            fresh.Mask = MaskOf(old.Def.Mask);
            _layers[i] = fresh;
        }
        _events = new ClipEventTargets(Owner);
    }

    /// <summary>
    /// Which joints the layer moves: those whose nearest named ancestor (or themselves) is in the mask,
    /// unless that name is written "-Name", which cuts the subtree out. An empty mask moves all.
    /// </summary>
    private bool[] MaskOf(string[] mask)
    {
        var result = new bool[_joints.Length];
        for (var j = 0; j < _joints.Length; j++)
        {
            if (mask.Length == 0)
            {
                result[j] = true;
                continue;
            }
            // Climbs up to and including the animator's object; the nearest listed name decides.
            // With the mask "Spine", "-Arm", a Hand below Arm below Spine meets the cut first and
            // stays false.
            for (var t = _joints[j]; t is not null && t != Transform.Parent; t = t.Parent)
            {
                var name = t.Owner.Name;
                if (IsCut(mask, name))
                    break;
                if (Array.IndexOf(mask, name) >= 0)
                {
                    result[j] = true;
                    break;
                }
            }
        }
        return result;
    }

    /// <summary>Whether the mask holds "-<paramref name="name"/>", read without building that string.</summary>
    private static bool IsCut(string[] mask, string name)
    {
        foreach (var m in mask)
            if (m.Length == name.Length + 1 && m[0] == '-' && m.AsSpan(1).SequenceEqual(name))
                return true;
        return false;
    }
}
