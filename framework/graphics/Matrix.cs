/*
 * Builds and combines 2D transforms in place. Methods named Post apply the new step after the
 * existing transform, those named Pre apply it before, and those named Set start again from
 * identity or from a given matrix. The mutating methods return the same instance, so calls chain,
 * and their order decides the result. Products go through per-instance scratch arrays, while the
 * Temporary methods reuse static matrices to avoid allocation. Translation and scaling update
 * entries directly; rotation goes through a full product.
 */
namespace orvel.lumo.ui;

/// <summary>A 3 × 3 affine float matrix stored column by column; a point maps as x' = m0·x + m3·y + m6, y' = m1·x + m4·y + m7.</summary>
public class Matrix
{
    public float[] mtx_ = new float[9];
    /// <summary>
    /// Receives the whole product before it is copied to mtx_, so entries still to be read are not
    /// overwritten. It also lets a matrix be concatenated with itself.
    /// </summary>
    public float[] mul_ = new float[9];
    /// <summary>
    /// Holds the rotation that PostRotate hands to PostConcat, sparing an allocation per call.
    /// </summary>
    public float[] set_ = new float[9];

    /// <summary>
    /// Must stay above the static matrices: static initialisers run in textual order, and their
    /// constructor copies this array through Reset. Its entries must not be changed, as Reset and
    /// IsIdentity rely on them.
    /// </summary>
    public static readonly float[] identityMatrix_ = { 1, 0, 0, 0, 1, 0, 0, 0, 1 };
    public static readonly Matrix RotateTempMatrix_ = new();
    public static readonly Matrix ScaleTemporaryMatrix_ = new();
    public static readonly Matrix TranslateTempMatrix_ = new();

    public Matrix() => Reset();

    public Matrix Reset()
    {
        Array.Copy(identityMatrix_, mtx_, 9);
        return this;
    }

    public Matrix SetValues(float[] matrix)
    {
        // Copies at most nine entries; a shorter array leaves the rest unchanged, so six values
        // keep the old translation in entries 6 to 8.
        Array.Copy(matrix, mtx_, System.Math.Min(matrix.Length, 9));
        return this;
    }

    public Matrix Set(Matrix transform)
    {
        Array.Copy(transform.mtx_, mtx_, 9);
        return this;
    }

    /// <summary>
    /// The comparison is exact, so a matrix turned forth and back may fail it through rounding.
    /// </summary>
    public bool IsIdentity()
    {
        for (int i = 0; i < 9; i++)
        {
            if (mtx_[i] != identityMatrix_[i]) return false;
        }
        return true;
    }

    /// <summary>M ← T · M.</summary>
    public Matrix PostConcat(float[] transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        for (int j = 0; j < 3; j++)
        {
            for (int k = 0; k < 3; k++)
            {
                float sum = 0;
                // Entry l * 3 + k of the transform is its row k, column l. Scaling by 2 and then
                // post-concatenating a move of 10 gives m6 = 10, so x = 1 maps to 12.
                for (int l = 0; l < 3; l++) sum += mtx_[j * 3 + l] * transform[l * 3 + k];
                mul_[j * 3 + k] = sum;
            }
        }
        Array.Copy(mul_, mtx_, 9);
        return this;
    }

    public Matrix PostConcat(Matrix transform) => PostConcat(transform.mtx_);

    /// <summary>M ← M · T.</summary>
    public Matrix PreConcat(float[] transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        for (int j = 0; j < 3; j++)
        {
            for (int k = 0; k < 3; k++)
            {
                float sum = 0;
                // The operands are swapped against PostConcat, so the new transform acts on points
                // first: with scale 2 and a move of 10, m6 becomes 20 and x = 1 maps to 22.
                for (int l = 0; l < 3; l++) sum += transform[j * 3 + l] * mtx_[l * 3 + k];
                mul_[j * 3 + k] = sum;
            }
        }
        Array.Copy(mul_, mtx_, 9);
        return this;
    }

    public Matrix PreConcat(Matrix transform) => PreConcat(transform.mtx_);

    /// <summary>M ← B · A.</summary>
    public Matrix SetConcat(float[] a, float[] b)
    {
        // Overwrites this matrix before b is read, so b must not be this matrix's own array; a may
        // be.
        SetValues(a);
        return PostConcat(b);
    }

    public Matrix SetConcat(Matrix a, Matrix b) => SetConcat(a.mtx_, b.mtx_);

    public Matrix PostTranslate(float x, float y)
    {
        RejectNaN(x, y);
        // This is the product with a translation written out. While the matrix is affine, entries
        // 2 and 5 are 0 and entry 8 is 1, so only 6 and 7 change.
        mtx_[0] += mtx_[2] * x;
        mtx_[1] += mtx_[2] * y;
        mtx_[3] += mtx_[5] * x;
        mtx_[4] += mtx_[5] * y;
        mtx_[6] += mtx_[8] * x;
        mtx_[7] += mtx_[8] * y;
        return this;
    }

    public Matrix PreTranslate(float x, float y)
    {
        RejectNaN(x, y);
        // The offset passes through the existing linear part: under scale 2 a move of 10 adds 20
        // to entry 6, where PostTranslate adds 10.
        mtx_[6] += mtx_[0] * x + mtx_[3] * y;
        mtx_[7] += mtx_[1] * x + mtx_[4] * y;
        mtx_[8] += mtx_[2] * x + mtx_[5] * y;
        return this;
    }

    public Matrix SetTranslate(float x, float y)
    {
        Reset();
        return PostTranslate(x, y);
    }

    public Matrix PostScale(float x, float y, float px, float py)
    {
        RejectNaN(x, y);
        // A pivot is moved to the origin, the scale applied, and the pivot moved back: doubling
        // about 10 takes 15 to 5, 10 and then 20. A NaN pivot counts as non-zero and is rejected
        // by PostTranslate.
        bool pivot = px != 0 || py != 0;
        if (pivot) PostTranslate(-px, -py);
        mtx_[0] *= x;
        mtx_[3] *= x;
        mtx_[6] *= x;
        mtx_[1] *= y;
        mtx_[4] *= y;
        mtx_[7] *= y;
        if (pivot) PostTranslate(px, py);
        return this;
    }

    public Matrix PreScale(float x, float y, float px, float py)
    {
        RejectNaN(x, y);
        bool pivot = px != 0 || py != 0;
        // The signs are reversed against PostScale because a later Pre step acts on points
        // earlier; the final call with -px, -py is thus the first to reach them.
        if (pivot) PreTranslate(px, py);
        mtx_[0] *= x;
        mtx_[1] *= x;
        mtx_[2] *= x;
        mtx_[3] *= y;
        mtx_[4] *= y;
        mtx_[5] *= y;
        if (pivot) PreTranslate(-px, -py);
        return this;
    }

    public Matrix SetScale(float x, float y, float px, float py)
    {
        Reset();
        return PostScale(x, y, px, py);
    }

    /// <summary>Turns by angle degrees about (px, py); a positive angle turns clockwise on a y-down screen.</summary>
    public Matrix PostRotate(float angle, float px, float py)
    {
        if (float.IsNaN(angle)) throw new ArgumentException("angle is NaN");
        bool pivot = px != 0 || py != 0;
        if (pivot) PostTranslate(-px, -py);
        float cos = FastMath.Cos(angle);
        float sin = FastMath.Sin(angle);
        // Column order puts sin in entry 1 and -sin in entry 3: with cos 0 and sin 1, the point
        // (1, 0) maps to (0, 1).
        set_[0] = cos;
        set_[1] = sin;
        set_[2] = 0;
        set_[3] = -sin;
        set_[4] = cos;
        set_[5] = 0;
        set_[6] = 0;
        set_[7] = 0;
        set_[8] = 1;
        PostConcat(set_);
        if (pivot) PostTranslate(px, py);
        return this;
    }

    public Matrix SetRotate(float angle, float px, float py)
    {
        Reset();
        return PostRotate(angle, px, py);
    }

    /// <summary>The shared translation temporary, valid until the next call.</summary>
    public static Matrix TranslateTemporary(float x, float y) => TranslateTempMatrix_.Reset().PostTranslate(x, y);

    /// <summary>The shared scale temporary, valid until the next call.</summary>
    public static Matrix ScaleTemporary(float x, float y, float px, float py) => ScaleTemporaryMatrix_.Reset().PostScale(x, y, px, py);

    /// <summary>The shared rotation temporary, valid until the next call.</summary>
    public static Matrix RotateTemporary(float angle, float px, float py) => RotateTempMatrix_.Reset().PostRotate(angle, px, py);

    /// <summary>
    /// Allocates a matrix that the caller can keep, unlike ScaleTemporary.
    /// </summary>
    public static Matrix Scale(float x, float y, float px, float py) => new Matrix().PostScale(x, y, px, py);

    public void MapPoints(ref float x, ref float y)
    {
        // Both results are computed before either argument is written, since y' still needs the
        // old x. The bottom row is not read, so there is no perspective division.
        float nx = mtx_[0] * x + mtx_[3] * y + mtx_[6];
        float ny = mtx_[1] * x + mtx_[4] * y + mtx_[7];
        x = nx;
        y = ny;
    }

    public override bool Equals(object? obj)
    {
        if (obj is Matrix m)
        {
            for (int i = 0; i < 9; i++)
            {
                if (m.mtx_[i] != mtx_[i]) return false;
            }
            return true;
        }
        return ReferenceEquals(this, obj);
    }

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    static void RejectNaN(float x, float y)
    {
        // Callers run this before their own first write, so a rejected Post or Pre call leaves the
        // matrix unchanged.
        if (float.IsNaN(x) || float.IsNaN(y)) throw new ArgumentException("matrix argument is NaN");
    }
}
