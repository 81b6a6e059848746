-- Stops each wrk thread after a fixed number of requests, so a run is bounded in count as well as in time.
-- wrk divides the requests by the whole duration, so a thread stopped early would make the rate the bound itself:
-- done() then prints "count bound reached", and the scripts refuse the figure. Counting in request() keeps
-- answer bodies out of Lua, which would cost more than the server's work.
-- WRK_FORM, when set, makes every request a POST of that url-encoded form. WRK_REQUESTS, when set, names a file
-- of requests, one a line: METHOD, path, url-encoded body and Cookie header, separated by tabs; each thread
-- sends them in turn, starting at a line of its own.
local max_per_thread = tonumber(os.getenv("WRK_MAX_REQUESTS_PER_THREAD") or "100000")
local sent = 0
local threads = {}
local requests = {}

local form = os.getenv("WRK_FORM")
if form and form ~= "" then
  wrk.method = "POST"
  wrk.body = form
  wrk.headers["Content-Type"] = "application/x-www-form-urlencoded"
end

function setup(thread)
  thread:set("first", #threads)
  table.insert(threads, thread)
end

function init(args)
  local file = os.getenv("WRK_REQUESTS")
  if not file or file == "" then
    return
  end
  for line in io.lines(file) do
    local method, path, body, cookie = line:match("^([^\t]*)\t([^\t]*)\t([^\t]*)\t([^\t]*)$")
    if method then
      local headers = { ["Cookie"] = cookie }
      if body ~= "" then
        headers["Content-Type"] = "application/x-www-form-urlencoded"
      end
      table.insert(requests, wrk.format(method, path, headers, body ~= "" and body or nil))
    end
  end
  next_request = (first * 7) % math.max(#requests, 1)
end

function request()
  sent = sent + 1
  if sent > max_per_thread then
    bounded = true
    wrk.thread:stop()
  end
  if #requests > 0 then
    next_request = next_request % #requests + 1
    return requests[next_request]
  end
  return wrk.format()
end

function done(summary, latency, requests)
  local stopped = 0
  for _, thread in ipairs(threads) do
    if thread:get("bounded") then
      stopped = stopped + 1
    end
  end
  if stopped > 0 then
    io.write(string.format("count bound reached: %d of %d threads stopped after %d requests; the rate is not over the run's time\n",
      stopped, #threads, max_per_thread))
  end
end
