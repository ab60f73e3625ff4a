/*
 * Holds three mutable floats that are set, added to, and written to or read from a stream in the
 * fixed order x, y, z.
 */
using java.io;

namespace orvel.lumo.m3d4.util3d;

/// <summary>A float 3-vector, serialised as three big-endian IEEE singles.</summary>
public class Vector3D
{
    public float x_;
    public float y_;
    public float z_;

    public Vector3D() { }

    public Vector3D(float x, float y, float z) => Set(x, y, z);

    public void Set(float x, float y, float z)
    {
        x_ = x;
        y_ = y;
        z_ = z;
    }

    public void Set(Vector3D v) => Set(v.x_, v.y_, v.z_);

    public void Add(float x, float y, float z)
    {
        x_ += x;
        y_ += y;
        z_ += z;
    }

    /// <summary>
    /// The components are passed by value, so adding a vector to itself doubles it.
    /// </summary>
    public void Add(Vector3D v) => Add(v.x_, v.y_, v.z_);

    public float GetX() => x_;

    public float GetY() => y_;

    public float GetZ() => z_;

    public void SetX(float x) => x_ = x;

    public void SetZ(float z) => z_ = z;

    public void Serialize(OutputStream stream)
    {
        // No tag or count is written, so Deserialize must read in this same order.
        StreamUtil.WriteFloat(stream, x_);
        StreamUtil.WriteFloat(stream, y_);
        StreamUtil.WriteFloat(stream, z_);
    }

    public void Deserialize(InputStream stream)
    {
        // Fields are assigned one by one; if a later read throws, the earlier ones already hold
        // new values.
        x_ = StreamUtil.ReadFloat(stream);
        y_ = StreamUtil.ReadFloat(stream);
        z_ = StreamUtil.ReadFloat(stream);
    }
}
