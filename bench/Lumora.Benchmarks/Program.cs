// Ends at once with exit code 0 and runs no benchmark.
return 0;
