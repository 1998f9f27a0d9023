/*
 * Starts a private PostgreSQL cluster for the tests and removes it afterwards. TryStart finds the
 * tools, makes a folder, picks a port, then runs initdb and pg_ctl through Tool and Run; it
 * returns null with a reason when a step fails. CreateDatabase hands out connection strings to new
 * databases on the running cluster, and Dispose stops it before deleting its folder.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace Pelloria.Server.Tests;

/// <summary>
/// A throwaway PostgreSQL cluster in a temp folder, made with the machine's initdb and pg_ctl
/// (as the "postgres" user when the tests run as root). <see cref="TryStart"/> says why when it cannot.
/// </summary>
public sealed class PostgresServer : IDisposable
{
    private readonly string _bin;
    private readonly string _folder;
    private readonly bool _asPostgresUser;

    private PostgresServer(string bin, string folder, int port, bool asPostgresUser)
    {
        _bin = bin;
        _folder = folder;
        Port = port;
        _asPostgresUser = asPostgresUser;
    }

    public int Port { get; }

    public string ConnectionString(string database) => $"Host=127.0.0.1;Port={Port};Username=pelloria;Database={database};Pooling=true";

    public static PostgresServer? TryStart(out string why)
    {
        string? bin = FindBin();
        if (bin is null)
        {
            why = "no initdb/pg_ctl on this machine (Debian package postgresql)";
            return null;
        }
        // PostgreSQL refuses to run as root, so the tools are then started through runuser.
        bool root = Environment.UserName == "root";
        if (root && !File.Exists("/usr/sbin/runuser"))
        {
            why = "running as root without runuser to start PostgreSQL as another user";
            return null;
        }
        string folder = Path.Combine(Path.GetTempPath(), "pelloria-pg-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        int port = FreePort();
        var server = new PostgresServer(bin, folder, port, root);
        // This must come before initdb, which runs as the postgres user and has to write into the
        // folder root has just made.
        if (root && server.Run("/bin/chown", "-R", "postgres", folder) != 0)
        {
            why = "could not hand the data folder to the postgres user";
            return null;
        }
        // pg_ctl runs only when initdb returned 0. Trust authentication is why the connection
        // string has no password, -w waits until the server is up, and -k keeps its socket in the
        // temp folder.
        if (server.Tool("initdb", "-D", Path.Combine(folder, "data"), "-U", "pelloria", "--auth=trust", "-E", "UTF8") != 0
            || server.Tool("pg_ctl", "-D", Path.Combine(folder, "data"), "-l", Path.Combine(folder, "log.txt"), "-w", "-o",
                $"-p {port} -k {folder} -c listen_addresses=127.0.0.1 -c fsync=off", "start") != 0)
        {
            // The log is read before Dispose, which deletes the folder it lies in.
            why = "PostgreSQL did not start: " + (File.Exists(Path.Combine(folder, "log.txt")) ? File.ReadAllText(Path.Combine(folder, "log.txt")) : "no log");
            server.Dispose();
            return null;
        }
        why = "";
        return server;
    }

    /// <summary>A new, empty database on the cluster.</summary>
    public string CreateDatabase()
    {
        // Twelve hex digits after the prefix make a name that needs no quotes; a database name
        // cannot be passed as a command parameter.
        string name = "pelloria_" + Guid.NewGuid().ToString("N")[..12];
        using var connection = new NpgsqlConnection(ConnectionString("postgres"));
        connection.Open();
        using var command = new NpgsqlCommand($"CREATE DATABASE {name}", connection);
        command.ExecuteNonQuery();
        return ConnectionString(name);
    }

    /// <summary>
    /// As root, initdb becomes "runuser -u postgres -- &lt;bin&gt;/initdb ...". The double dash
    /// ends runuser's own options, so the ones after it reach the tool.
    /// </summary>
    private int Tool(string tool, params string[] args) => _asPostgresUser
        ? Run("/usr/sbin/runuser", ["-u", "postgres", "--", Path.Combine(_bin, tool), .. args])
        : Run(Path.Combine(_bin, tool), args);

    private int Run(string file, params string[] args)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in args)
            info.ArgumentList.Add(a);
        using Process p = Process.Start(info)!;
        // The output is drained before the wait, since a child blocks once its pipe is full. For
        // pg_ctl start this ends because the server writes to its -l file instead.
        p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit(60_000);
        // A process still running after the wait gives -1, which the callers treat like a failed
        // exit code.
        return p.HasExited ? p.ExitCode : -1;
    }

    /// <summary>
    /// Goes through the version folders in descending text order, 16 before 15, and takes the first
    /// that holds initdb.
    /// </summary>
    private static string? FindBin()
    {
        if (Directory.Exists("/usr/lib/postgresql"))
            foreach (string dir in Directory.GetDirectories("/usr/lib/postgresql").OrderDescending())
                if (File.Exists(Path.Combine(dir, "bin", "initdb")))
                    return Path.Combine(dir, "bin");
        return null;
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. It is read before the listener closes, which
        // frees it for PostgreSQL.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        // Connections are pooled, so idle ones are dropped before their server goes away. The stop
        // then waits with -w, so that the files are no longer in use when they are deleted.
        NpgsqlConnection.ClearAllPools();
        Tool("pg_ctl", "-D", Path.Combine(_folder, "data"), "-m", "immediate", "-w", "stop");
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
