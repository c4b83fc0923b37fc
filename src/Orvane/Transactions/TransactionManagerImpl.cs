/*
 * Starts a transaction on request and hands back a deferred that ends in its result or its error.
 * A virtual transaction runs as a routine: it is checked, sent to the data layer, and then
 * mirrored into the local model from the exchange data that comes back. An in-app purchase goes to
 * StartIap unless RefuseIap objects. A Report carries the course of a run to both the caller's
 * completer and the manager's events, while _currentVirtual keeps a virtual transaction from being
 * begun again while it is the current one.
 */
namespace Orvane;

sealed partial class TransactionManagerImpl(
    Catalog catalog,
    ITransactionDataLayer dataLayer,
    ExchangeMirror mirror,
    OrvaneUpdater updater,
    PurchaseHistory purchases) : ManagerImplementation, ITransactionManager
{
    const string Name = nameof(TransactionManagerImpl);
    const int VirtualSteps = 3;

    static readonly OrvaneDebug Logger = OrvaneDebug.Get(typeof(TransactionManagerImpl));

    /// <summary>
    /// Set when a virtual run is started and cleared when that run ends. Another virtual
    /// transaction is not refused meanwhile; it takes this place.
    /// </summary>
    VirtualTransaction? _currentVirtual;

    public event Action<BaseTransaction>? transactionInitiated;
    public event Action<BaseTransaction, int, int>? transactionProgressed;
    public event Action<BaseTransaction, TransactionResult>? transactionSucceeded;
    public event Action<BaseTransaction?, Exception>? transactionFailed;

    public Deferred<TransactionResult> BeginTransaction(BaseTransaction transaction, List<string>? costItemIds)
    {
        // A null transaction throws here at once, whereas every refusal below reaches the caller
        // through the deferred.
        Guard.NotNull(transaction);
        var completer = Completer.Create<TransactionResult>(out var deferred);
        switch (transaction)
        {
            case VirtualTransaction purchase when purchase == _currentVirtual:
                completer.Reject(AlreadyRunning(purchase));
                break;
            case VirtualTransaction purchase:
                _currentVirtual = purchase;
                // The run gets its own copy of the ids, empty for null, because it may fill the
                // list in later.
                updater.StartRoutine(() => RunVirtual(purchase, [.. costItemIds ?? []], completer));
                break;
            case IAPTransaction purchase when RefuseIap(purchase) is { } refusal:
                completer.Reject(refusal);
                break;
            case IAPTransaction purchase:
                StartIap(new IapRun(purchase, completer, deferred));
                break;
            default:
                completer.Reject(new ArgumentException(
                    $"{Name}: Unknown or unsupported transaction type: {transaction.GetType().Name}"));
                break;
        }

        return deferred;
    }

    async Task RunVirtual(VirtualTransaction transaction, List<string> itemIds, Completer<TransactionResult> completer)
    {
        var report = new Report(this, transaction, completer, VirtualSteps);
        try
        {
            report.Begin();
            // Both checks add to one list, so the caller learns of cost and payout problems
            // together.
            var errors = new List<Exception>();
            transaction.VerifyCost(errors);
            transaction.VerifyPayout(errors);
            if (errors.Count > 0)
                throw new AggregateException(errors);

            report.Step(1);

            // The frame passes before the exchange, not after it: no other change may come between the stored
            // data and the model that follows it.
            await updater.NextFrame();
            // Ids are picked automatically only when the caller named none and the cost includes
            // items.
            if (itemIds.Count == 0 && transaction.costs.GetDefinitionCount<InventoryItemDefinition>() > 0)
                transaction.AutoFillCostItemIds(itemIds);
            dataLayer.MakeVirtualTransaction(
                transaction.key, itemIds, Completer.Create<VirtualTransactionExchangeData>(out var exchange));
            await updater.Until(() => exchange.isDone);

            report.Step(2);
            // Thrown so that a failed exchange ends in the same catch as a failed check, before
            // anything is mirrored.
            if (exchange.error is { } error)
                throw error;

            var (cost, payout) = exchange.result;
            // Arguments are evaluated left to right, so costs leave the model before the payout
            // enters it.
            report.Succeed(new TransactionResult(mirror.ApplyCosts(cost), mirror.ApplyPayout(payout)));
        }
        catch (Exception error) when (!report.Succeeded)
        {
            // The filter lets an exception through once the run has succeeded, so a throwing
            // success handler cannot turn a resolved result into a failure.
            report.Fail(error);
        }
        finally
        {
            // A transaction begun later may have taken the field, and its mark must survive the
            // end of this run.
            if (_currentVirtual == transaction)
                _currentVirtual = null;
        }
    }

    static ArgumentException AlreadyRunning(BaseTransaction transaction) =>
        new($"{Name}: This transaction key ({transaction.key}) is already being processed.");

    /// <summary>Tells the caller how a run goes and, when it has a transaction, the subscribers too.</summary>
    sealed class Report(
        TransactionManagerImpl manager, BaseTransaction? transaction, Completer<TransactionResult> completer, int steps)
    {
        public bool Succeeded { get; private set; }

        public void Begin()
        {
            completer.SetProgression(0, steps);
            if (transaction is not null)
                manager.transactionInitiated?.Invoke(transaction);
            Step(0);
        }

        public void Step(int step)
        {
            completer.SetProgression(step, steps);
            if (transaction is not null)
                manager.transactionProgressed?.Invoke(transaction, step, steps);
        }

        public void Succeed(TransactionResult result, int? lastStep = null)
        {
            // Set before anything that can call out, since the catch in RunVirtual relies on it.
            Succeeded = true;
            completer.Resolve(result);
            // RunVirtual passes no last step, so its subscribers see steps 0, 1 and 2 of 3 and
            // then the success.
            if (lastStep is { } step)
                Step(step);
            if (transaction is not null)
                manager.transactionSucceeded?.Invoke(transaction, result);
        }

        public void Fail(Exception error)
        {
            // The caller is told first, so a throwing subscriber cannot keep the error from it.
            completer.Reject(error);
            if (transaction is not null)
                manager.transactionFailed?.Invoke(transaction, error);
        }
    }
}
