/*
 * Feeds a table of exceptions to NakamaCallException.From and checks that connection faults and
 * cancelled calls count as Offline, anything else as Failed, and none of them as a refused
 * session.
 */
using System.Net.Sockets;
using Quorinhold.Backend;

namespace Quorinhold.Tests.Backend;

public sealed class NakamaCallExceptionTests
{
    [Fact]
    public void WhatTheClientThrowsIsSortedIntoOfflineAndFailed()
    {
        // The aggregate row must be judged by the exception inside it, since the wrapper itself
        // says nothing about the network.
        var cases = new (Exception Thrown, NakamaStorageStatus Status)[]
        {
            // The server dropped the connection as it was made: the socket's own exception comes through unwrapped.
            (new SocketException((int)SocketError.NotConnected), NakamaStorageStatus.Offline),
            (new IOException("The connection was reset."), NakamaStorageStatus.Offline),
            (new HttpRequestException("Connection refused"), NakamaStorageStatus.Offline),
            (new TaskCanceledException(), NakamaStorageStatus.Offline),
            (new AggregateException(new HttpRequestException("Connection refused")), NakamaStorageStatus.Offline),
            (new InvalidOperationException("Not a network fault"), NakamaStorageStatus.Failed),
        };

        foreach (var (thrown, status) in cases)
        {
            var sorted = NakamaCallException.From(thrown, "reading the wallet");
            // The message names the exception, because one test covers all rows and the statuses
            // alone would not tell which row failed.
            Assert.True(sorted.Status == status, $"{thrown.GetType().Name}: {sorted.Status}, not {status}");
            Assert.False(sorted.IsSessionRefused);
        }
    }
}
