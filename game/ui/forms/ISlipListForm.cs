/// <summary>A form whose list scrolls under the cursor keys and under drags of the finger: the fields that the shared list
/// machinery of <see cref="SlipList"/> works on.</summary>
public interface ISlipListForm
{
    /// <summary>The cursor row.</summary>
    ref int SlipSelect { get; }

    /// <summary>The first visible row.</summary>
    ref int SlipScrollValue { get; }

    /// <summary>The scroll camera, in points.</summary>
    ref float SlipCamX { get; }

    ref float SlipCamY { get; }

    /// <summary>The largest camera offset of the list being dragged.</summary>
    ref int SlipCameraLimit { get; }

    /// <summary>The cursor row when the scroll indicator was last drawn.</summary>
    ref int SlipDrawnFocus { get; }

    /// <summary>The cursor row and the list size when the camera last followed the cursor.</summary>
    ref int SlipFollowValue { get; }

    ref int SlipFollowSize { get; }

    /// <summary>The fling speed and its fractional remainder; x and z carry the horizontal and vertical glide.</summary>
    Vector3D SlipSpeed { get; }

    Vector3D SlipRemainder { get; }

    /// <summary>The latest drag deltas (dx, dy), newest first.</summary>
    FastVector SlipDragPoints { get; }

    ref bool SlipDragging { get; }

    ref int[] SlipDragStart { get; }

    /// <summary>The drag has gone far enough to cancel row taps.</summary>
    ref bool SlipTapsCancelled { get; }

    /// <summary>Moves the camera, kept within the form's limits.</summary>
    void SetCamera(float x, float y, int limit);
}
