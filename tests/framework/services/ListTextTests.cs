/*
 * Checks how StringUtil turns a comma-separated text of quoted elements into an array and back.
 * The table feeds texts to GetStrArray, a round trip goes through Join first, and the last test
 * looks at Split alone, which leaves quotes and backslashes in its pieces.
 */
using StringUtil = orvel.lumo.native.util.StringUtil;
using Xunit;

namespace Tidewake.Tests.Framework.Services;

public sealed class ListTextTests
{
    /// <summary>
    /// Null and empty stay apart: null text gives a null array, empty text one null element, and a
    /// bare pair of quotes an empty string.
    /// </summary>
    public static TheoryData<string?, string?[]?> Lists => new()
    {
        { null, null },
        { "", [null] },
        { "\"a\",\"b\",\"c\"", ["a", "b", "c"] },
        { "\"a\",", ["a", null] },
        { "\"\",\"x\"", ["", "x"] },
        { "\"", [""] },
        { "\"a\\,b\"", ["a,b"] },
        { "\"p\\@q\\&r\\\\s\"", ["p@q&r\\s"] },
        // A backslash at the very end stays in the last element, where it is that element's closing character.
        { "\"a\",\"b\\", ["a", "b"] },
        { "\"a\",\"bc\\\"", ["a", "bc\""] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void AListTextDecodesElementByElement(string? text, string?[]? expected)
    {
        string?[]? decoded = StringUtil.GetStrArray(text);
        if (expected == null) Assert.Null(decoded);
        else BridgeState.Texts(expected, decoded);
    }

    [Fact]
    public void WhatThePluginWritesReadsBackTheSame()
    {
        string?[] elements = ["plain", "", null, "a,b", "at@and&back\\slash", "\"quoted\"", "last"];
        Assert.Equal(elements, StringUtil.GetStrArray(StringUtil.Join(elements)));
    }

    [Fact]
    public void AnEscapedSeparatorNeverSplits()
    {
        Assert.Equal(["\"a\\,b\"", "\"c\""], StringUtil.Split("\"a\\,b\",\"c\"", ','));
        // The final backslash has nothing after it to escape, so it stays in the piece.
        Assert.Equal(["\"a\"", "\"b\\"], StringUtil.Split("\"a\",\"b\\", ','));
        Assert.Single(StringUtil.Split("", ','));
    }
}
