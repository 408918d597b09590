/*
 * Runs the application bootstrap's static hooks by hand in the order registration, scene load,
 * quitting, and checks the logs and the application settings they leave behind. The hooks
 * subscribe to AnalyticsService.Current and to Application, which are reached statically, so a
 * test has to end with the quitting hook or its handlers would stay attached for later tests.
 */
using Engine.Analytics;
using Engine.App;
using Game.Tests.Support;
using Quorin.Scripts;

namespace Game.Tests.Core;

public class BootstrapTests
{
    [Fact]
    public void The_earliest_hook_logs_the_session_and_switches_to_the_loading_profile_until_play()
    {
        using var world = new TestWorld();
        var service = AnalyticsService.Current;
        try
        {
            QuorinApplicationConfigurationBootstrap.SubsystemRegistration();

            Assert.Contains(world.Logs.Messages, m => m == $"Start   {service.UserId} NotStarted {service.SessionId} 0");
            Assert.Equal((BackgroundLoadingPriority.High, true, 1),
                (Application.BackgroundLoadingPriority, Application.RunInBackground, Application.MaxQueuedFrames));

            // Scene load has to replace all three loading values, so they are compared as one
            // tuple before and after.
            QuorinApplicationConfigurationBootstrap.AfterSceneLoad();
            Assert.Equal((BackgroundLoadingPriority.Low, false, -1),
                (Application.BackgroundLoadingPriority, Application.RunInBackground, Application.MaxQueuedFrames));
        }
        finally
        {
            // Runs even when an assertion fails, because the subscriptions would otherwise outlive
            // this test's world.
            QuorinApplicationConfigurationBootstrap.ApplicationOnQuitting();
        }
    }

    [Fact]
    public void Session_changes_are_logged_but_the_identity_token_never_is()
    {
        using var world = new TestWorld();
        var service = AnalyticsService.Current;
        string? token = null;
        service.IdentityTokenChanged += t => token = t;
        try
        {
            QuorinApplicationConfigurationBootstrap.SubsystemRegistration();
            service.StartSession();

            // Checked first, since the search for the token in the logs proves nothing unless a
            // token was really issued.
            Assert.NotNull(token);
            Assert.DoesNotContain(world.Logs.Messages, m => m.Contains(token));
            Assert.Contains(world.Logs.Messages, m => m.StartsWith("Call userId:" + service.UserId + "\nsessionState:Started\nsessionId:"));
            Assert.Contains(world.Logs.Messages, m => m.EndsWith("\nsessionChanged"));
        }
        finally
        {
            QuorinApplicationConfigurationBootstrap.ApplicationOnQuitting();
        }
    }

    [Fact]
    public void Quitting_logs_once_and_removes_every_subscription()
    {
        using var world = new TestWorld();
        var service = AnalyticsService.Current;
        QuorinApplicationConfigurationBootstrap.SubsystemRegistration();
        // Drops the lines written by registration so that the final comparison can demand the
        // exact list.
        world.Logs.Clear();

        Application.RaiseQuitting();
        // A second quit and a new session would each add lines if a handler were still attached;
        // the single entry shows that both kinds of subscription are gone.
        Application.RaiseQuitting();
        service.StartSession();

        Assert.Equal(["ApplicationOnQuitting"], world.Logs.Messages);
    }
}
