using System.Collections;
using System.Runtime.CompilerServices;

namespace java.util;

/// <summary>A growable list with the phone platform's method names; elements are kept as objects and cast when read.</summary>
public class Vector<T> : IVector, IEnumerable
{
    protected List<object?> list_;

    public Vector() => list_ = [];

    public List<object?> List => list_;

    public void AddElement(T obj) => list_.Add(obj);

    public void Add(T obj) => list_.Add(obj);

    public void InsertElementAt(T obj, int index) => list_.Insert(index, obj);

    public void SetElementAt(T obj, int index) => list_[index] = obj;

    public T ElementAt(int index) => (T)list_[index]!;

    public T FirstElement() => ElementAt(0);

    public T LastElement() => ElementAt(list_.Count - 1);

    public bool Contains(T elem) => list_.Contains(elem);

    public int IndexOf(T elem) => list_.IndexOf(elem);

    public bool RemoveElement(T obj) => list_.Remove(obj);

    public void RemoveElementAt(int index) => list_.RemoveAt(index);

    public void RemoveAllElements() => list_.Clear();

    public void Clear() => list_.Clear();

    public int Size() => list_.Count;

    public override string ToString() => list_.ToString()!;

    public IEnumerator<T> GetEnumerator()
    {
        foreach (object? element in list_) yield return (T)element!;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Two vectors are equal when they share one underlying list.</summary>
    public override bool Equals(object? obj) => obj is IVector other ? ReferenceEquals(other.List, list_) : ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    /// <summary>A vector that shares this vector's list, so that both see every change.</summary>
    public static implicit operator Vector(Vector<T> v) => new(v.list_);

    public static bool operator ==(Vector<T>? a, Vector? b)
    {
        if (a is null || b is null) return a is null && b is null;
        return ReferenceEquals(a.list_, b.List);
    }

    public static bool operator !=(Vector<T>? a, Vector? b) => !(a == b);
}
