// The client runs only in the browser.
[assembly: System.Runtime.Versioning.SupportedOSPlatform("browser")]
