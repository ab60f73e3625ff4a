/*
 * Keeps a surface's copies of motion events, so that they do not depend on the event they came
 * from and seldom need new arrays. A record is filled either from a MotionEvent, read through the
 * shared MultiTouch helper, or from another record, array by array. Records are reused in place:
 * Clear only marks one empty, so callers test IsEmpty before they read.
 */
namespace orvel.lumo.surface;

public abstract partial class SurfaceBase
{
    /// <summary>A surface's own, reusable copy of a motion event.</summary>
    public class MotionEventRecord
    {
        static MultiTouch? multiTouch_;

        /// <summary>The copied action; -1 marks an empty record.</summary>
        public int action = -1;
        /// <summary>First pointer in screen units; <see cref="y"/> includes the surface's touch offset unless from the mouse.</summary>
        public float x, y;
        public float deltaX, deltaY, deltaTime;
        public int pointerCount;
        public int[]? pointerIds;
        /// <summary>Two entries per pointer, without the touch offset.</summary>
        public float[]? pointerPos;
        /// <summary>
        /// Three entries per pointer: x change, y change and time.
        /// </summary>
        public float[]? pointerDelta;
        public bool isMousePointer;

        public bool IsEmpty() => action == -1;

        public void Clear()
        {
            // The other fields and the arrays keep their old content, which lets the next Copy
            // reuse the arrays.
            action = -1;
        }

        public void Copy(SurfaceBase surface, MotionEvent evt)
        {
            action = evt.GetAction();
            x = evt.GetX();
            y = evt.GetY();
            // The offset is added here once; copying from record to record takes y as it is, so it
            // is not added twice.
            if (!evt.IsMousePointer()) y += surface.GetTouchOffset();
            deltaX = evt.GetDeltaX();
            deltaY = evt.GetDeltaY();
            deltaTime = evt.GetDeltaTime();
            multiTouch_ ??= new MultiTouch();
            multiTouch_.Set(evt);
            CopyPointers(multiTouch_);
            isMousePointer = evt.IsMousePointer();
        }

        public void Copy(SurfaceBase surface, MotionEventRecord evt)
        {
            action = evt.action;
            x = evt.x;
            y = evt.y;
            deltaX = evt.deltaX;
            deltaY = evt.deltaY;
            deltaTime = evt.deltaTime;
            isMousePointer = evt.isMousePointer;
            pointerCount = evt.pointerCount;
            // The content is copied, not the reference, so a queued record stays intact when its
            // source is filled again.
            pointerIds = CopyInto(pointerIds, evt.pointerIds);
            pointerPos = CopyInto(pointerPos, evt.pointerPos);
            pointerDelta = CopyInto(pointerDelta, evt.pointerDelta);
        }

        public int GetAction() => action;

        public int GetPointerCount() => pointerCount;

        public bool IsMousePointer() => isMousePointer;

        public int GetPointerId(int index) => pointerIds![index];

        public float GetX(int index) => pointerPos![2 * index];

        public float GetY(int index) => pointerPos![2 * index + 1];

        void CopyPointers(MultiTouch source)
        {
            pointerCount = source.GetPointerCount();
            // The three arrays are allocated together, so the length of pointerIds stands for all.
            // With two pointers pos has 4 entries and delta 6; the second pointer's y is pos[3]
            // and its time delta[5].
            if (pointerIds == null || pointerIds.Length != pointerCount)
            {
                pointerIds = new int[pointerCount];
                pointerPos = new float[2 * pointerCount];
                pointerDelta = new float[3 * pointerCount];
            }
            float[] pos = pointerPos!;
            float[] delta = pointerDelta!;
            for (int i = 0; i < pointerCount; i++)
            {
                pointerIds[i] = source.GetPointerId(i);
                pos[2 * i] = source.GetX(i);
                pos[2 * i + 1] = source.GetY(i);
                delta[3 * i] = source.GetDeltaX(i);
                delta[3 * i + 1] = source.GetDeltaY(i);
                delta[3 * i + 2] = source.GetDeltaTime(i);
            }
        }

        /// <summary>
        /// Returns the array to store, since a length mismatch needs a new one. A null source, as
        /// in a record never filled, leaves the target as it is.
        /// </summary>
        static T[]? CopyInto<T>(T[]? target, T[]? source)
        {
            if (source == null) return target;
            if (target == null || target.Length != source.Length) target = new T[source.Length];
            System.Array.Copy(source, target, source.Length);
            return target;
        }

        /// <summary>Reads the pointers of a motion event, answering 0 for any value that cannot be read.</summary>
        public class MultiTouch
        {
            public MotionEvent? event_;

            public void Set(MotionEvent evt)
            {
                event_ = evt;
            }

            /// <summary>
            /// Needs Set and an id array first; the other readers answer 0 instead.
            /// </summary>
            public int GetPointerCount() => event_!.pointerIds.Length;

            public int GetPointerId(int index)
            {
                int[]? ids = event_?.pointerIds;
                return ids != null && index >= 0 && index < ids.Length ? ids[index] : 0;
            }

            public float GetX(int index) => Entry(event_?.pointerPos, 2 * index);

            public float GetY(int index) => Entry(event_?.pointerPos, 2 * index + 1);

            public float GetDeltaX(int index) => Entry(event_?.pointerDelta, 3 * index);

            public float GetDeltaY(int index) => Entry(event_?.pointerDelta, 3 * index + 1);

            public float GetDeltaTime(int index) => Entry(event_?.pointerDelta, 3 * index + 2);

            /// <summary>
            /// Covers a missing array as well as one shorter than the pointer count calls for.
            /// </summary>
            static float Entry(float[]? values, int index)
                => values != null && index >= 0 && index < values.Length ? values[index] : 0;
        }
    }
}
