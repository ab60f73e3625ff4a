using Tidewake.Tools.Content;
using Xunit;

namespace Tidewake.Tests.Tools;

/// <summary>The galley's meals: a crew member at the table eats one of the meal pack's pictures, drawn at random, so the
/// packed pack must give the resource manager pictures, each a cell of the meal's size.</summary>
public sealed class MealPackTests
{
    [Fact]
    public void ThePackedMealPackGivesTheGameItsMealPictures()
    {
        string folder = Directory.CreateTempSubdirectory("tidewake-meal-").FullName;
        try
        {
            File.Copy(Path.Combine(AppContext.BaseDirectory, "Data", "meal.dat"), Path.Combine(folder, "meal.dat"));
            (int Count, int[] Sizes, IReadOnlyList<string> Failures) loaded = PackCheck.InEngine(() =>
            {
                PackCheck.Loaded meal = Assert.Single(PackCheck.LoadAll(folder));
                Image?[] images = meal.Manager.img ?? [];
                return (images.Length, images.Select(i => i == null ? 0 : i.GetWidth() * 100 + i.GetHeight()).Distinct().ToArray(), meal.Failures);
            });
            Assert.Empty(loaded.Failures);
            Assert.InRange(loaded.Count, 1, 99);
            Assert.Equal([1212], loaded.Sizes);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
