using System.Reflection;
using System.Runtime.Loader;
using Xunit;

namespace Tidewake.Tests.Framework.Services;

/// <summary>The companion club's guide page takes its portal at the class's first use.</summary>
public class CompanionClubTests
{
    [Fact]
    public void TheGuidePageIsOnThePortalOfTheClubsFirstUseThoughTheSettingsChangeBeforeItIsRead()
    {
        // A fresh copy of the framework, so that the class is used here for the first time in that copy.
        var context = new AssemblyLoadContext("first use of the club", isCollectible: true);
        try
        {
            Assembly framework = context.LoadFromAssemblyPath(typeof(OrvelClub).Assembly.Location);
            Type settings = framework.GetType(typeof(Settings).FullName!, true)!;
            Type club = framework.GetType(typeof(OrvelClub).FullName!, true)!;
            void Portal(string address)
            {
                object current = Activator.CreateInstance(settings)!;
                settings.GetProperty(nameof(Settings.PortalServer))!.SetValue(current, address);
                settings.GetProperty(nameof(Settings.Current))!.SetValue(null, current);
            }

            Portal("http://first.example");
            // Called as the game calls it, through a delegate, not through reflection, which would set the class up itself.
            var finish = (Func<bool>)Delegate.CreateDelegate(typeof(Func<bool>), club.GetMethod(nameof(OrvelClub.FinishActivity))!);
            finish();
            Portal("http://second.example");

            var page = (string)club.GetField(nameof(OrvelClub.SITE_URL))!.GetValue(null)!;
            Assert.StartsWith("http://first.example/android/orvelclub/guide", page, StringComparison.Ordinal);
        }
        finally
        {
            context.Unload();
        }
    }
}
