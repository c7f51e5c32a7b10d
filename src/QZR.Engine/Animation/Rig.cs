using System.Runtime.Intrinsics;

namespace QZR.Engine;

/// <summary>The parts that an animator's clips move, with their resting places and the pose that they now hold.</summary>
internal sealed class Rig
{
    private const int Channels = 4;

    // In the order of Channel.
    private static readonly Vector3[] AtRest = [Vector3.Zero, Vector3.Zero, Vector3.One, Vector3.One];

    private readonly List<Part> _parts = [];

    // The slots of each clip's tracks, by the clip's place in the list. An animator has a handful of clips: a search of them
    // costs less than a lookup by reference, which every pose needs.
    private readonly Clip[] _clips;
    private readonly int[][] _slots;
    private readonly Vector3[] _neutral, _pose, _blended, _fadingFrom;

    public Rig(SceneObject root, IEnumerable<Clip> clips)
    {
        _clips = [.. clips];
        _slots = Array.ConvertAll(_clips, clip => Array.ConvertAll(clip.Tracks, track => Bind(root, track)));
        _neutral = [.. _parts.SelectMany(_ => AtRest)];
        (_pose, _blended, _fadingFrom) = ([.. _neutral], [.. _neutral], [.. _neutral]);
    }

    public void Sample(Clip clip, float progress) => Sample(clip, progress, _pose);

    public void Blend(Clip clip, float progress, float weight)
    {
        Sample(clip, progress, _blended);
        MixIn(_blended, weight);
    }

    public void BeginFade() => _pose.CopyTo(_fadingFrom, 0);

    /// <summary>Moves the parts, keeping that much of the pose that they held when the fade began.</summary>
    public void Apply(float fadeLeft)
    {
        if (fadeLeft > 0)
            MixIn(_fadingFrom, fadeLeft);
        for (var i = 0; i < _parts.Count; i++)
            _parts[i].Take(_pose.AsSpan(i * Channels, Channels));
    }

    private void Sample(Clip clip, float progress, Vector3[] pose)
    {
        _neutral.AsSpan().CopyTo(pose);
        var (slots, tracks) = (SlotsOf(clip), clip.Tracks);
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] >= 0)
                pose[slots[i]] = tracks[i].ValueAt(progress);
        }
    }

    private int[] SlotsOf(Clip clip)
    {
        for (var i = 0; i < _clips.Length; i++)
        {
            if (ReferenceEquals(_clips[i], clip))
                return _slots[i];
        }

        throw new KeyNotFoundException("The clip is not one of the animator's.");
    }

    private void MixIn(Vector3[] other, float weight)
    {
        for (var slot = 0; slot < _pose.Length; slot++)
        {
            var change = other[slot] - _pose[slot];

            // After a full spin a part is back where it began; it must not unwind.
            if ((Channel)(slot % Channels) == Channel.Turn)
                change -= Vector3.Round(change / 360) * 360;
            _pose[slot] += change * weight;
        }
    }

    private int Bind(SceneObject root, Track track)
    {
        if ((track.Part == "" ? root : root.Find(track.Part)) is not { } target)
            return -1;
        var index = _parts.FindIndex(part => part.Target == target);
        if (index < 0)
        {
            index = _parts.Count;
            _parts.Add(new Part(target));
        }

        _parts[index].Animated |= 1 << (int)track.Channel;
        return index * Channels + (int)track.Channel;
    }

    private sealed class Part(SceneObject target)
    {
        private readonly Vector3 _position = target.LocalPosition;
        private readonly Quaternion _rotation = target.LocalRotation;
        private readonly Vector3 _scale = target.LocalScale;
        private readonly float _opacity = target.Opacity;

        // The last turn taken and the rotation that it gave. A part often holds its turn from one frame to the next, and working
        // a rotation out of angles is the dearest of its moves; the same angles, to the bit, give the same rotation.
        private Vector3 _turn;
        private Quaternion _turned = target.LocalRotation * Rotations.FromEuler(default);

        public SceneObject Target { get; } = target;

        /// <summary>One bit per channel that some clip moves; the other channels stay the game's to set.</summary>
        public int Animated { get; set; }

        public void Take(ReadOnlySpan<Vector3> values)
        {
            if (Has(Channel.Move))
                Target.LocalPosition = _position + values[(int)Channel.Move];
            if (Has(Channel.Turn))
                Target.LocalRotation = Turned(values[(int)Channel.Turn]);
            if (Has(Channel.Scale))
                Target.LocalScale = _scale * values[(int)Channel.Scale];
            if (Has(Channel.Fade))
                Target.Opacity = _opacity * values[(int)Channel.Fade].X;
        }

        private bool Has(Channel channel) => (Animated & 1 << (int)channel) != 0;

        private Quaternion Turned(Vector3 turn)
        {
            if (!Vector128.EqualsAll(turn.AsVector128().AsInt32(), _turn.AsVector128().AsInt32()))
                (_turn, _turned) = (turn, _rotation * Rotations.FromEuler(turn));
            return _turned;
        }
    }
}
