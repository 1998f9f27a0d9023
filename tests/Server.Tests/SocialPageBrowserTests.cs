using OpenQA.Selenium;
using OpenQA.Selenium.Chrome;
using Xunit.Abstractions;

namespace Pelloria.Server.Tests;

/// <summary>The friends page in a real browser (the system's headless Chromium); skipped, saying why, when none can start.</summary>
public sealed class SocialPageBrowserTests(ITestOutputHelper output)
{
    [Fact]
    public async Task A_visitor_creates_a_profile_adds_a_friend_by_code_and_sees_the_friend_listed()
    {
        await using TestServer server = await TestServer.StartAsync();
        using ChromeDriver? browser = StartBrowser(out string why);
        if (browser is null)
        {
            output.WriteLine("Skipped: " + why);
            Console.WriteLine("Browser test skipped: " + why);
            return;
        }
        (_, _, string friendCode) = await SocialModuleTests.CreateProfileAsync(server, "Maple Crumble");

        browser.Navigate().GoToUrl(new Uri(server.BaseAddress, "social/"));
        browser.FindElement(By.Id("create-name")).SendKeys("Hazel <b>Baker</b>");
        browser.FindElement(By.Id("create")).Click();
        Assert.Equal("Hazel <b>Baker</b>", TextOnceShown(browser, "me", t => t.Length > 0));
        Assert.Matches("^[A-Z0-9]{8}$", TextOnceShown(browser, "my-code", t => t.Length > 0));

        browser.FindElement(By.Id("friend-code")).SendKeys(friendCode.ToLowerInvariant());
        browser.FindElement(By.Id("add-friend")).Click();
        Assert.Contains("Maple Crumble", TextOnceShown(browser, "friends", t => t.Contains("Maple Crumble", StringComparison.Ordinal)), StringComparison.Ordinal);
        Assert.Contains("is now your friend", TextOnceShown(browser, "notice", t => t.Contains("is now your friend", StringComparison.Ordinal)), StringComparison.Ordinal);

        browser.FindElement(By.Id("friend-code")).SendKeys("NOSUCH99");
        browser.FindElement(By.Id("add-friend")).Click();
        Assert.Contains("No other player has this friend code", TextOnceShown(browser, "notice", t => t.Contains("No other player", StringComparison.Ordinal)), StringComparison.Ordinal);
    }

    /// <summary>
    /// The text of the element with <paramref name="id"/> once it satisfies <paramref name="shown"/>,
    /// or its last text after 10 s: the page answers a click with a request, so its text changes a
    /// moment later and the element may be replaced meanwhile.
    /// </summary>
    private static string TextOnceShown(ChromeDriver browser, string id, Func<string, bool> shown)
    {
        string text = "";
        DateTime giveUp = DateTime.UtcNow.AddSeconds(10);
        while (true)
        {
            try
            {
                text = browser.FindElement(By.Id(id)).Text;
                if (shown(text))
                    return text;
            }
            catch (Exception e) when (e is StaleElementReferenceException or NoSuchElementException)
            {
                // Replaced while we looked: look again.
            }
            if (DateTime.UtcNow > giveUp)
                return text;
            Thread.Sleep(50);
        }
    }

    private static ChromeDriver? StartBrowser(out string why)
    {
        string? chromium = new[] { "/usr/bin/chromium", "/usr/bin/chromium-browser" }.FirstOrDefault(File.Exists);
        string? driver = new[] { "/usr/bin/chromedriver", "/usr/lib/chromium/chromedriver" }.FirstOrDefault(File.Exists);
        if (chromium is null || driver is null)
        {
            why = "no chromium and chromedriver (Debian packages chromium, chromium-driver)";
            return null;
        }
        var options = new ChromeOptions { BinaryLocation = chromium };
        options.AddArguments("--headless=new", "--disable-gpu", "--disable-dev-shm-usage");
        // Chromium refuses to start as root with its sandbox on; ordinary users keep the sandbox.
        if (Environment.UserName == "root")
            options.AddArgument("--no-sandbox");
        try
        {
            ChromeDriverService service = ChromeDriverService.CreateDefaultService(Path.GetDirectoryName(driver)!, Path.GetFileName(driver));
            service.HideCommandPromptWindow = true;
            service.SuppressInitialDiagnosticInformation = true;
            why = "";
            return new ChromeDriver(service, options, TimeSpan.FromSeconds(60));
        }
        catch (WebDriverException e)
        {
            why = "the browser did not start: " + e.Message;
            return null;
        }
    }
}
